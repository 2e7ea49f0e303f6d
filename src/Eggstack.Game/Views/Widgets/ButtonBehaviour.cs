using Eggstack.Engine.Input;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Views.Widgets;

/// <summary>
/// Explains a switched-off button: a tap on it while it is not interactable shows
/// <see cref="inactiveClickMessage"/> in the "Notyfication" popup. A working tap, or a button
/// without a message, is left to the button alone.
/// </summary>
public sealed class ButtonBehaviour : Component
{
    /// <summary>The popup the explanation is shown in; it has one text label.</summary>
    public const string NoticePopupName = "Notyfication";

    /// <summary>Why the button is off, in the player's words; empty says nothing.</summary>
    public string inactiveClickMessage = "";

    private UiButton? _button;
    private bool _offWhenDrawn;

    protected override void OnFirstFrame()
    {
        _button = GetComponent<UiButton>();
        OnAfterFrame();
    }

    // The player tapped the button as the last frame showed it: a working tap that switches its
    // own button off (the level-up button, once the level is taken) must not be explained away.
    protected override void OnAfterFrame() => _offWhenDrawn = _button is { IsInteractable: false };

    protected override void OnTapped(TapInfo tap)
    {
        if (!_offWhenDrawn || string.IsNullOrEmpty(inactiveClickMessage))
            return;
        if (Scene.Registry.Find<PopupManager>()?.Get(NoticePopupName) is not { } notice)
            return;
        notice.MessageText = inactiveClickMessage;
        notice.Show();
    }

    protected override void OnDisabled()
    {
        // The button's press punch and anything else animating this object stop with it.
        foreach (Component component in Owner.GetComponents<Component>())
            Scene.Tweens.KillAll(component);
    }
}
