using Eggstack.Engine.Animation;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Views.Decor;

/// <summary>
/// Turns a flier's rig (drawn facing right) to face the way its object travels. Drifts smaller than
/// <see cref="TurnDistance"/> a frame keep the facing, so it does not flicker where the path turns.
/// </summary>
public sealed class FlierView : Component
{
    // World units of sideways travel in one frame that turn the flier round.
    private const float TurnDistance = 0.001f;

    private RigAnimator? _animator;
    private float _lastX;

    protected override void OnFirstFrame()
    {
        _animator = GetComponent<RigAnimator>();
        _lastX = Transform.Position.X;
    }

    protected override void OnAfterFrame()
    {
        if (_animator is not { HasRig: true })
            return;
        float x = Transform.Position.X;
        if (MathF.Abs(x - _lastX) >= TurnDistance)
            _animator.Pose.MirrorX = x < _lastX;
        _lastX = x;
    }
}
