namespace Eggstack.Engine.Animation;

/// <summary>
/// Plays one animation at a time on a pose (the rig's only track): starts a named animation looping
/// or once, moves its time forward and writes the sampled values into the pose's locals. Call
/// <see cref="RigPose.Rebuild"/> afterwards to bring the part matrices up to date.
/// </summary>
public sealed class RigPlayer
{
    private float _duration;
    private float _speed = 1f;

    /// <summary>A player with nothing playing yet, writing into <paramref name="pose"/>.</summary>
    public RigPlayer(RigPose pose)
    {
        ArgumentNullException.ThrowIfNull(pose);
        Pose = pose;
    }

    /// <summary>The pose the animation is written into.</summary>
    public RigPose Pose { get; }

    /// <summary>The animation on the track, or null before the first <see cref="Play(string, bool)"/>.</summary>
    public RigAnimation? Current { get; private set; }

    /// <summary>Whether the current animation starts over at its end.</summary>
    public bool Looping { get; private set; }

    /// <summary>Seconds into the current animation; wraps while looping, stops at the end otherwise.</summary>
    public float Time { get; private set; }

    /// <summary>True once an animation played once has reached its end.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>Multiplies every advance; 0 freezes the animation.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A rig's speed must be finite and zero or more.");
            _speed = value;
        }
    }

    /// <summary>
    /// Raised once when an animation played once reaches its end, after the pose shows its last
    /// frame. A handler may start another animation.
    /// </summary>
    public event Action<RigAnimation>? Finished;

    /// <summary>Starts the named animation from its beginning, even when it is already playing.</summary>
    public void Play(string name, bool loop)
    {
        RigAnimation animation = Pose.Data.FindAnimation(name)
            ?? throw new ArgumentException($"Rig '{Pose.Data.Name}' has no animation '{name}'.", nameof(name));
        Play(animation, loop);
    }

    /// <summary>
    /// Starts <paramref name="animation"/> from its beginning. Parts go back to rest first, so what
    /// the previous animation moved and this one does not key is at rest.
    /// </summary>
    public void Play(RigAnimation animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (Pose.Data.FindAnimation(animation.Name) != animation)
            throw new ArgumentException($"Animation '{animation.Name}' belongs to another rig than '{Pose.Data.Name}'.", nameof(animation));
        Current = animation;
        Looping = loop;
        Time = 0f;
        IsFinished = false;
        _duration = animation.Duration;
        Pose.ResetToRest();
        ApplyCurrent();
    }

    /// <summary>
    /// Moves the animation forward by <paramref name="seconds"/> times <see cref="Speed"/> and applies
    /// it to the pose. Advancing by 0 only applies it.
    /// </summary>
    public void Advance(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A rig advances by a finite number of seconds, zero or more.");
        RigAnimation? animation = Current;
        if (animation is null)
            return;

        bool reachedEnd = false;
        if (!IsFinished)
        {
            float time = Time + seconds * _speed;
            if (Looping)
            {
                time = _duration > 0f ? time % _duration : 0f;
            }
            else if (time >= _duration)
            {
                time = _duration;
                IsFinished = reachedEnd = true;
            }
            Time = time;
        }

        ApplyCurrent();
        if (reachedEnd)
            Finished?.Invoke(animation);
    }

    private void ApplyCurrent()
    {
        List<RigTimeline> timelines = Current!.TimelineList;
        for (int i = 0; i < timelines.Count; i++)
        {
            RigTimeline timeline = timelines[i];
            if (timeline.KeyCount > 0)
                Pose.Apply(timeline, timeline.Sample(Time));
        }
    }
}
