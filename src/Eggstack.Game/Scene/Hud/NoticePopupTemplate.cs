using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "Notyfication" popup: one message in a small window. It has a single label, which callers
/// fill through <see cref="Popup.MessageText"/>; a tap anywhere closes it.
/// </summary>
public static class NoticePopupTemplate
{
    /// <summary>The template, registered under <see cref="ButtonBehaviour.NoticePopupName"/>.</summary>
    public static SceneTemplate Create() => new(ButtonBehaviour.NoticePopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.Frame(root, new Vector2(820f, 380f), HudStyle.Bar, out SceneObject face);
        UiRect message = UiRect.CreateObject("message", face).Stretch(insetLowerLeft: new Vector2(50f), insetUpperRight: new Vector2(50f));
        popup.Message = HudParts.Label(message, "", 52f, HudStyle.Text);
        popup.Message.LineSpacing = 1.1f;

        UiButton close = root.AddComponent<UiButton>();
        close.PressPunch = Vector2.Zero;
        // Taps on the window reach this too: it is the nearest button above everything in the popup.
        close.SetClickAction(popup.Hide);
    }
}
