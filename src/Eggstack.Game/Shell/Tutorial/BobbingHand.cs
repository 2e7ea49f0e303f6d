using Eggstack.Engine.Scene;
using Eggstack.Engine.Tweens;

namespace Eggstack.Game.Shell.Tutorial;

/// <summary>
/// The guide hand's gentle bob while it is shown: <see cref="Lift"/> swings from 0 to
/// <see cref="reach"/> and back; the overlay moves the hand that far away from its target, so the
/// hand pokes at the target without ever covering it.
/// </summary>
public sealed class BobbingHand : Component
{
    /// <summary>How far the hand travels, in canvas units.</summary>
    public float reach = 18f;

    public float secondsPerSwing = 0.45f;

    private float _swing;

    /// <summary>How far the hand is from its resting place now, in canvas units.</summary>
    public float Lift => reach * _swing;

    protected override void OnEnabled()
    {
        _swing = 0f;
        Scene.Tweens.Play(Tween.Float(() => _swing, s => _swing = s, 1f, secondsPerSwing)
            .Eased(Easing.SineInOut).RepeatForever(RepeatMode.BackAndForth), this);
    }

    protected override void OnDisabled() => Scene.Tweens.KillAll(this);
}
