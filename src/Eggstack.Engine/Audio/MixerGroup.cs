namespace Eggstack.Engine.Audio;

/// <summary>
/// A named volume control that sounds are routed through. Groups nest under one master: what a
/// sound finally plays at is its own volume times every group's volume up to the master, and
/// nothing while any of them is muted.
/// </summary>
public sealed class MixerGroup
{
    private readonly List<MixerGroup> _children = [];
    private float _volume = 1f;

    /// <summary>A master group, at the top of its own tree.</summary>
    public MixerGroup(string name)
        : this(name, null)
    {
    }

    private MixerGroup(string name, MixerGroup? parent)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Parent = parent;
    }

    /// <summary>The group's name, unique among its siblings.</summary>
    public string Name { get; }

    /// <summary>The group this one feeds, or null for a master.</summary>
    public MixerGroup? Parent { get; }

    /// <summary>The groups feeding this one, in the order added.</summary>
    public IReadOnlyList<MixerGroup> Children => _children;

    /// <summary>This group's own volume, kept between 0 and 1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Mixer group '{Name}' needs a volume, not NaN.");
            _volume = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>Silences this group and everything under it without forgetting the volumes.</summary>
    public bool IsMuted { get; set; }

    /// <summary>The factor a sound in this group plays at: 0 when this or any group above is muted.</summary>
    public float EffectiveVolume
    {
        get
        {
            float volume = 1f;
            for (MixerGroup? group = this; group is not null; group = group.Parent)
            {
                if (group.IsMuted)
                    return 0f;
                volume *= group._volume;
            }
            return volume;
        }
    }

    /// <summary>Adds a group feeding this one; sibling names are unique.</summary>
    public MixerGroup AddChild(string name)
    {
        if (_children.Any(c => c.Name == name))
            throw new ArgumentException($"Mixer group '{Name}' already has a group '{name}'.", nameof(name));
        var child = new MixerGroup(name, this);
        _children.Add(child);
        return child;
    }

    /// <summary>This group or the first group below it (depth first) named <paramref name="name"/>.</summary>
    public MixerGroup? Find(string name)
    {
        if (Name == name)
            return this;
        foreach (MixerGroup child in _children)
        {
            if (child.Find(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The group's path from its master, as <c>Master/Music</c>, for logs and test failures.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";
}
