using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tweens;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene;

namespace Eggstack.Game.Views.Sales;

/// <summary>
/// A floating figure: a sale's coins, an unload's eggs or a coin bubble's reward. Pulled from the
/// <see cref="MoneyPopPool"/> where it should appear, it rises by <see cref="moveOffset"/>, fades
/// out and goes back to the pool. Sits on the root of the pop's world canvas, whose transparency
/// group is <see cref="canvasGroup"/>.
/// </summary>
public sealed class MoneyPopBehaviour : Component
{
    /// <summary>The figure with its icon.</summary>
    public UiLabel? label;

    /// <summary>What the fade dims: the whole pop.</summary>
    public UiGroup? canvasGroup;

    /// <summary>How far the pop rises, world units.</summary>
    public float moveOffset;

    /// <summary>Seconds of game time the rise takes.</summary>
    public float moveDuration;

    /// <summary>Seconds of game time the fade takes, after the rise.</summary>
    public float fadeDuration;

    private Vector3 _initialPosition;
    private double _startTime;
    private bool _isFlying;

    /// <summary>True from the pull until the pop is hidden, or killed by being switched off.</summary>
    public bool IsFlying => _isFlying;

    /// <summary>Shows <paramref name="text"/> after the icon.</summary>
    public void SetLabel(string text, MoneyPopIcon icon)
    {
        label?.Text = IconTag(icon) + " " + text;
    }

    /// <summary>Hands the pop to the secondary camera, which draws it fixed to the window over the farm.</summary>
    public void SetSecondaryCameraLayer() => SetLayer(RenderLayers.SecondaryCamera);

    // The pool activates the pop where it is wanted; the flight starts from there.
    protected override void OnEnabled()
    {
        _initialPosition = Transform.Position;
        _startTime = Time.Time;
        _isFlying = true;
    }

    // The flight is a function of its start time, so a pool of reused pops needs no tween per flight.
    protected override void OnFrame()
    {
        if (!_isFlying)
            return;
        double elapsed = Time.Time - _startTime;
        float rise = moveDuration > 0f ? EasingCurves.Evaluate(Easing.CubicInOut, (float)(elapsed / moveDuration)) : 1f;
        Transform.Position = _initialPosition with { Y = _initialPosition.Y + moveOffset * rise };
        double fading = elapsed - moveDuration;
        if (fading < 0d)
            return;
        if (fading >= fadeDuration)
        {
            Hide();
            return;
        }
        canvasGroup?.Alpha = 1f - (float)(fading / fadeDuration);
    }

    // Switched off mid-flight (back to the pool early, or its container switched off): the flight
    // ends here, and the pop is made ready for its next pull.
    protected override void OnDisabled()
    {
        if (!_isFlying)
            return;
        _isFlying = false;
        Transform.Position = _initialPosition;
        SetLayer(RenderLayers.Default);
        canvasGroup?.Alpha = 1f;
    }

    private void Hide()
    {
        if (MoneyPopPool.InstanceIn(Scene) is { } pool)
            pool.ReturnToPool(this);
        else
            Owner.SetActive(false);
    }

    private void SetLayer(int layer)
    {
        canvasGroup?.Owner.RenderLayer = layer;
        label?.Owner.RenderLayer = layer;
    }

    private static string IconTag(MoneyPopIcon icon) => icon switch
    {
        MoneyPopIcon.Money => "<sprite=0>",
        MoneyPopIcon.Resources => "<sprite=3>",
        _ => "",
    };
}
