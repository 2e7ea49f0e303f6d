using Eggstack.Engine.Input;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tweens;

namespace Eggstack.Game.Distractions;

/// <summary>
/// The mushroom's tappable figure: it rocks about its foot, a little one way and further the
/// other, for as long as it is shown, and a tap on it opens the mushroom's popup.
/// </summary>
public sealed class MushroomBehaviour : Component
{
    private const float ForwardDegrees = 10f;
    private const float BackDegrees = -20f;
    private const float SwingSeconds = 3f;

    /// <summary>The mushroom the figure belongs to.</summary>
    public Mushroom? mushroomScript;

    private Tween? _sequence;

    protected override void OnEnabled()
    {
        Transform2D transform = Transform;
        var rocking = new TweenTimeline()
            .Then(Swing(transform, ForwardDegrees, SwingSeconds))
            .Then(Swing(transform, BackDegrees, 2f * SwingSeconds))
            .Then(Swing(transform, 0f, SwingSeconds));
        _sequence = Scene.Tweens.Play(rocking.RepeatForever(), this);
    }

    protected override void OnDisabled()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    protected override void OnTapped(TapInfo tap) => mushroomScript?.ShowPopup();

    private static Tween Swing(Transform2D transform, float toDegrees, float seconds) =>
        Tween.Rotate(() => transform.LocalRotation, r => transform.LocalRotation = r, toDegrees, seconds).Eased(Easing.SineIn);
}
