using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Animation;

/// <summary>
/// Gives an object a rig that animates with game time: each frame the player advances by the
/// frame's scaled time, and after the frame's updates the pose is rebuilt (so animations started
/// or mirrors flipped during the frame show in that frame's drawing). Disabled, it keeps its
/// animation where it is, so an updater of its own choosing can advance and rebuild it instead.
/// A <see cref="RigRenderer"/> on the same object draws it.
/// </summary>
public sealed class RigAnimator : Component
{
    private RigPose? _pose;
    private RigPlayer? _player;

    /// <summary>True once <see cref="SetRig"/> has given the object a rig.</summary>
    public bool HasRig => _pose is not null;

    /// <summary>The rig's pose: skin, mirror, tint, part matrices.</summary>
    public RigPose Pose => _pose ?? throw NoRig();

    /// <summary>The rig's animation track.</summary>
    public RigPlayer Player => _player ?? throw NoRig();

    /// <summary>
    /// Puts <paramref name="data"/> in, replacing any earlier rig with a fresh pose at rest and no
    /// animation playing (handlers of the old player's events stay with the old player).
    /// </summary>
    public void SetRig(RigData data)
    {
        _pose = new RigPose(data);
        _player = new RigPlayer(_pose);
    }

    /// <inheritdoc />
    protected override void OnFrame() => _player?.Advance(Time.DeltaTime);

    /// <inheritdoc />
    protected override void OnAfterFrame() => _pose?.Rebuild();

    private InvalidOperationException NoRig() =>
        new($"{this} has no rig yet; give it one with SetRig.");
}
