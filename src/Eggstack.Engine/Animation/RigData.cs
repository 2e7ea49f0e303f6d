using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>
/// The design of a rig, built in code and shared by every rig that shows it: a tree of named parts,
/// named skins and named animations (kept in the order they were added, so "the first animation"
/// means something). Parts can no longer be added once a pose has been made from the rig.
/// </summary>
public sealed class RigData
{
    private readonly List<RigPartData> _parts = [];
    private readonly List<RigAnimation> _animations = [];
    private readonly List<RigSkin> _skins = [];
    private int[]? _parentIndices;
    private int[]? _drawOrder;

    /// <summary>An empty rig, to be built with parts, animations and skins.</summary>
    public RigData(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The rig's name, used in messages.</summary>
    public string Name { get; }

    /// <summary>The parts in the order added; parents come before their children.</summary>
    public IReadOnlyList<RigPartData> Parts => _parts;

    /// <summary>The animations in the order added.</summary>
    public IReadOnlyList<RigAnimation> Animations => _animations;

    /// <summary>The skins in the order added.</summary>
    public IReadOnlyList<RigSkin> Skins => _skins;

    /// <summary>
    /// Adds a part hanging from <paramref name="parent"/> (a part added earlier) or from the root.
    /// A missing scale is (1, 1) and a missing colour is white.
    /// </summary>
    public RigPartData AddPart(string name, string? parent = null, Vector2 position = default, float rotation = 0f,
        Vector2? scale = null, int drawOrder = 0, IRigAttachment? attachment = null, Rgba? colour = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_parentIndices is not null)
            throw new InvalidOperationException($"Rig '{Name}' already has poses; its parts can no longer change.");
        if (FindPart(name) is not null)
            throw new ArgumentException($"Rig '{Name}' already has a part '{name}'.", nameof(name));
        RigPartData? parentPart = parent is null ? null : _parts[RequirePart(parent)];
        var part = new RigPartData(_parts.Count, name, parentPart, position, rotation, scale ?? Vector2.One,
            drawOrder, attachment, colour ?? Rgba.White);
        _parts.Add(part);
        return part;
    }

    /// <summary>Adds an animation; a <paramref name="duration"/> of 0 makes it as long as its last key.</summary>
    public RigAnimation AddAnimation(string name, float duration = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!float.IsFinite(duration) || duration < 0f)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "An animation's length must be a finite number of seconds, zero or more.");
        if (FindAnimation(name) is not null)
            throw new ArgumentException($"Rig '{Name}' already has an animation '{name}'.", nameof(name));
        var animation = new RigAnimation(this, name, duration);
        _animations.Add(animation);
        return animation;
    }

    /// <summary>Adds an empty skin to be filled with replacements and swaps.</summary>
    public RigSkin AddSkin(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (FindSkin(name) is not null)
            throw new ArgumentException($"Rig '{Name}' already has a skin '{name}'.", nameof(name));
        var skin = new RigSkin(this, name);
        _skins.Add(skin);
        return skin;
    }

    /// <summary>The part of that exact name, or null.</summary>
    public RigPartData? FindPart(string name)
    {
        foreach (RigPartData part in _parts)
        {
            if (part.Name == name)
                return part;
        }
        return null;
    }

    /// <summary>The animation of that exact name, or null.</summary>
    public RigAnimation? FindAnimation(string name)
    {
        foreach (RigAnimation animation in _animations)
        {
            if (animation.Name == name)
                return animation;
        }
        return null;
    }

    /// <summary>The skin of that exact name, or null.</summary>
    public RigSkin? FindSkin(string name)
    {
        foreach (RigSkin skin in _skins)
        {
            if (skin.Name == name)
                return skin;
        }
        return null;
    }

    /// <summary>The rig's name, so logs and test failures say which one.</summary>
    public override string ToString() => Name;

    internal int RequirePart(string name) =>
        FindPart(name)?.Index ?? throw new ArgumentException($"Rig '{Name}' has no part '{name}'.", nameof(name));

    /// <summary>Parent index per part (-1 at the root); fixes the parts on first use.</summary>
    internal int[] ParentIndices
    {
        get
        {
            Seal();
            return _parentIndices!;
        }
    }

    /// <summary>Part indices in drawing order; fixes the parts on first use.</summary>
    internal int[] DrawOrder
    {
        get
        {
            Seal();
            return _drawOrder!;
        }
    }

    private void Seal()
    {
        if (_parentIndices is not null)
            return;
        _parentIndices = new int[_parts.Count];
        for (int i = 0; i < _parts.Count; i++)
            _parentIndices[i] = _parts[i].Parent?.Index ?? -1;
        // OrderBy is a stable sort, so equal draw orders keep the order the parts were added in.
        _drawOrder = _parts.OrderBy(p => p.DrawOrder).Select(p => p.Index).ToArray();
    }
}
