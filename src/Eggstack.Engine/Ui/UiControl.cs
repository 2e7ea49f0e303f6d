using System.Numerics;
using Eggstack.Engine.Audio;
using Eggstack.Engine.Input;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tweens;

namespace Eggstack.Engine.Ui;

/// <summary>
/// The part buttons and toggles share: the interactable flag with its greyed look (the whole
/// object and everything under it is drawn through <see cref="DisabledTint"/> while the flag is
/// off), and the reaction to a tap: only when the control is interactable, active and enabled and
/// no transparency group above switches interaction off, and at most once a frame, a short scale
/// punch of the object (its own tween, played for the control on the scene's tweens and killed
/// when the control is disabled), the click sound through the popup framework's sounds, then the
/// control's action. Other components on the object hear every tap, interactable or not.
/// </summary>
public abstract class UiControl : Component
{
    /// <summary>The grey a switched-off control is drawn through unless told otherwise.</summary>
    public static readonly Rgba DefaultDisabledTint = new(160, 160, 160);

    private float _pressSeconds = 0.25f;
    private PunchTween? _press;
    private Vector2 _restScale = Vector2.One;

    // The frame of the last working press; a control works at most once a frame.
    private long _pressedInFrame = -1;

    private protected UiControl()
    {
    }

    /// <summary>Whether the control reacts to taps; off, it is drawn greyed.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>The colour a switched-off control and everything under it is multiplied by.</summary>
    public Rgba DisabledTint { get; set; } = DefaultDisabledTint;

    /// <summary>True when a tap would work now: interactable, active and enabled, and no group above forbids it.</summary>
    public bool IsInteractableInHierarchy => IsInteractable && IsActiveAndEnabled && UiGroup.AllowsInteraction(Owner);

    /// <summary>What a press adds to the object's scale at the height of its punch; zero plays no press tween.</summary>
    public Vector2 PressPunch { get; set; } = new(-0.1f, -0.1f);

    /// <summary>How long the press punch lasts, in seconds of game time.</summary>
    public float PressSeconds
    {
        get => _pressSeconds;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A press lasts a finite, non-negative number of seconds.");
            _pressSeconds = value;
        }
    }

    /// <summary>The sound of a working tap, played through the popup framework's sounds (so it is muted with them); none by default.</summary>
    public SoundClip? ClickSound { get; set; }

    /// <summary>The press punch while it plays, else null.</summary>
    public Tween? PressTween => _press is { IsPlaying: true } ? _press : null;

    /// <summary>
    /// Works the control as a tap would: false, doing nothing, when it is not interactable now or has
    /// already worked in this frame (a double click, or two routes delivering the same tap, is one press).
    /// </summary>
    public bool Press()
    {
        if (!IsInteractableInHierarchy || _pressedInFrame == Time.FrameCount)
            return false;
        _pressedInFrame = Time.FrameCount;
        PlayPressTween();
        if (ClickSound is { } sound)
            Scene.Registry.Find<PopupManager>()?.PlaySound(sound);
        OnPressed();
        return true;
    }

    /// <summary>The control's own reaction to a working tap.</summary>
    private protected abstract void OnPressed();

    /// <inheritdoc />
    protected override void OnTapped(TapInfo tap) => Press();

    /// <inheritdoc />
    protected override void OnDisabled() => Scene.Tweens.KillAll(this);

    private void PlayPressTween()
    {
        if (PressPunch == Vector2.Zero || _pressSeconds <= 0f)
            return;
        // A punch still swinging is stopped at rest, so quick taps never creep the scale away.
        if (_press is { IsEnded: false })
            _press.Kill();
        else
            _restScale = Transform.LocalScale;
        Vector2 rest = _restScale;
        var punch = Tween.Punch(() => Transform.LocalScale, scale => Transform.LocalScale = scale, PressPunch, _pressSeconds, vibrato: 8f, elasticity: 0.5f);
        punch.WhenKilled(() => Transform.LocalScale = rest);
        _press = Scene.Tweens.Play(punch, this);
    }
}
