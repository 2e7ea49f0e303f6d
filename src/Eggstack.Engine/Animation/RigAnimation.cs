namespace Eggstack.Engine.Animation;

/// <summary>
/// A named animation of a rig: timelines keyed over time for any of its parts. Asking for a
/// part's timeline of a channel twice returns the same timeline.
/// </summary>
public sealed class RigAnimation
{
    private readonly RigData _rig;
    private readonly float _duration;
    private readonly List<RigTimeline> _timelines = [];

    internal RigAnimation(RigData rig, string name, float duration)
    {
        _rig = rig;
        Name = name;
        _duration = duration;
    }

    /// <summary>The name the animation is played by.</summary>
    public string Name { get; }

    /// <summary>The length given when the animation was added, or else the time of its last key.</summary>
    public float Duration
    {
        get
        {
            if (_duration > 0f)
                return _duration;
            float end = 0f;
            foreach (RigTimeline timeline in _timelines)
                end = MathF.Max(end, timeline.EndTime);
            return end;
        }
    }

    /// <summary>Every timeline, in the order first asked for.</summary>
    public IReadOnlyList<RigTimeline> Timelines => _timelines;

    internal List<RigTimeline> TimelineList => _timelines;

    /// <summary>Degrees added to the part's rest rotation.</summary>
    public RigRotationTimeline Rotation(string part) =>
        GetOrAdd(part, RigChannel.Rotation, static index => new RigRotationTimeline(index));

    /// <summary>An offset added to the part's rest position.</summary>
    public RigVectorTimeline Translation(string part) =>
        GetOrAdd(part, RigChannel.Translation, static index => new RigVectorTimeline(index, RigChannel.Translation));

    /// <summary>A factor multiplying the part's rest scale.</summary>
    public RigVectorTimeline Scale(string part) =>
        GetOrAdd(part, RigChannel.Scale, static index => new RigVectorTimeline(index, RigChannel.Scale));

    /// <summary>A colour multiplying the part's rest colour.</summary>
    public RigColourTimeline Colour(string part) =>
        GetOrAdd(part, RigChannel.Colour, static index => new RigColourTimeline(index));

    /// <summary>Whether the part's attachment is drawn.</summary>
    public RigVisibilityTimeline Visibility(string part) =>
        GetOrAdd(part, RigChannel.Visibility, static index => new RigVisibilityTimeline(index));

    /// <summary>The animation's name, so logs and test failures say which one.</summary>
    public override string ToString() => Name;

    private T GetOrAdd<T>(string part, RigChannel channel, Func<int, T> create)
        where T : RigTimeline
    {
        int index = _rig.RequirePart(part);
        foreach (RigTimeline timeline in _timelines)
        {
            if (timeline.PartIndex == index && timeline.Channel == channel)
                return (T)timeline;
        }
        T added = create(index);
        _timelines.Add(added);
        return added;
    }
}
