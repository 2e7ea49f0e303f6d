using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tweens;

namespace Eggstack.Engine.Ui;

// Showing and hiding: the fade and the grow, played for the popup on the scene's tweens.
public sealed partial class Popup
{
    private float _showSeconds = 0.25f;
    private float _hideSeconds = 0.2f;
    private float _hiddenScale = 0.8f;
    private Vector2 _windowScale = Vector2.One;

    /// <summary>Seconds of game time the show animation takes (0 shows at once).</summary>
    public float ShowSeconds
    {
        get => _showSeconds;
        set => _showSeconds = RequireSeconds(value);
    }

    /// <summary>Seconds of game time the hide animation takes (0 closes at once).</summary>
    public float HideSeconds
    {
        get => _hideSeconds;
        set => _hideSeconds = RequireSeconds(value);
    }

    /// <summary>The window's scale, as a share of its own, where the show starts and the hide ends.</summary>
    public float HiddenScale
    {
        get => _hiddenScale;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A popup's hidden scale is a finite share, not negative.");
            _hiddenScale = value;
        }
    }

    /// <summary>
    /// Shows the popup on top of the others: it joins the visible list and fades and grows in.
    /// Showing a popup that is hiding turns it round; a visible or closed popup stays as it is.
    /// </summary>
    public void Show()
    {
        if (Stage is PopupStage.Showing or PopupStage.Visible or PopupStage.Closed || !IsLive)
            return;
        bool fromReady = Stage == PopupStage.Ready;
        Stage = PopupStage.Showing;
        Scene.Tweens.KillAll(this);
        Owner.SiblingIndex = int.MaxValue;
        UiGroup group = Group;
        group.BlocksRaycasts = true;
        group.IsInteractable = true;
        (Manager ??= Scene.Registry.Find<PopupManager>())?.NoteShown(this, withSound: true);
        Shown?.Invoke(this);
        if (fromReady)
            WindowObject.Transform.LocalScale = _windowScale * _hiddenScale;
        Animate(1f, _windowScale, _showSeconds, Easing.QuadOut, Easing.BackOut, Settle);
    }

    /// <summary>
    /// Hides the popup: it leaves the visible list at once, lets taps through, fades and shrinks
    /// out, and is destroyed when that ends. A popup never shown is destroyed at once; hiding twice
    /// does nothing.
    /// </summary>
    public void Hide()
    {
        if (Stage is PopupStage.Hiding or PopupStage.Closed || !IsLive)
            return;
        if (Stage == PopupStage.Ready)
        {
            Close();
            return;
        }
        Stage = PopupStage.Hiding;
        Scene.Tweens.KillAll(this);
        UiGroup group = Group;
        group.BlocksRaycasts = false;
        group.IsInteractable = false;
        Manager?.NoteHidden(this, withSound: true);
        Hidden?.Invoke(this);
        Animate(0f, _windowScale * _hiddenScale, _hideSeconds, Easing.QuadIn, Easing.QuadIn, Close);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _windowScale = WindowObject.Transform.LocalScale;
        UiGroup group = Group;
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.IsInteractable = false;
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (IsVisible)
            Manager?.NoteShown(this, withSound: false);
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        Manager?.NoteHidden(this, withSound: false);
        // Ending the animations settles a show and closes a hide.
        Scene.Tweens.KillAll(this);
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => Stage = PopupStage.Closed;

    private bool IsLive => State is not (ComponentState.Destroying or ComponentState.Destroyed) && !Owner.IsDestroyPending;

    private void Animate(float alpha, Vector2 scale, float seconds, Easing fadeEasing, Easing scaleEasing, Action whenDone)
    {
        if (seconds <= 0f)
        {
            Group.Alpha = alpha;
            WindowObject.Transform.LocalScale = scale;
            whenDone();
            return;
        }
        UiGroup group = Group;
        Transform2D window = WindowObject.Transform;
        PopupStage stage = Stage;
        Scene.Tweens.Play(Tween.Fade(() => group.Alpha, a => group.Alpha = a, alpha, seconds).Eased(fadeEasing), this);
        Tween grow = Tween.Scale(() => window.LocalScale, s => window.LocalScale = s, scale, seconds).Eased(scaleEasing);
        // Completed or killed by anyone but the next Show or Hide, the step is finished.
        grow.WhenEnded(() =>
        {
            if (Stage != stage)
                return;
            group.Alpha = alpha;
            window.LocalScale = scale;
            whenDone();
        });
        Scene.Tweens.Play(grow, this);
    }

    private void Settle() => Stage = PopupStage.Visible;

    private void Close()
    {
        Stage = PopupStage.Closed;
        Scene.Destroy(Owner);
    }

    private static float RequireSeconds(float value)
    {
        if (!(value >= 0f) || !float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "A popup animation lasts a finite, non-negative number of seconds.");
        return value;
    }
}
