using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Settings;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "Confirm" popup: a question and two buttons. The caller fills the question through
/// <see cref="Popup.MessageText"/> and gives button 0 (the orange one on the right) its caption and
/// action; button 1, "Cancel", only closes the popup.
/// </summary>
public static class ConfirmPopupTemplate
{
    /// <summary>The template, registered under <see cref="SettingsPopup.ConfirmPopupName"/>.</summary>
    public static SceneTemplate Create() => new(SettingsPopup.ConfirmPopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.Frame(root, new Vector2(880f, 560f), HudStyle.Bar, out SceneObject face);
        UiRect message = UiRect.CreateObject("message", face).Stretch(insetLowerLeft: new Vector2(50f, 220f), insetUpperRight: new Vector2(50f, 40f));
        popup.Message = HudParts.Label(message, "", 48f, HudStyle.Text);
        popup.Message.LineSpacing = 1.1f;

        UiRect yes = HudParts.Place(face, "confirm", new Vector2(1f, 0f), new Vector2(360f, 140f), new Vector2(-50f, 50f));
        UiButton confirm = HudParts.Button(yes, HudStyle.Action, 40f, "OK", 52f, out _);
        confirm.SetClickAction(popup.Hide);
        popup.Buttons.Add(confirm);

        UiRect no = HudParts.Place(face, "cancel", Vector2.Zero, new Vector2(360f, 140f), new Vector2(50f, 50f));
        UiButton cancel = HudParts.Button(no, HudStyle.Plain, 40f, "Cancel", 52f, out _);
        cancel.SetClickAction(popup.Hide);
        popup.Buttons.Add(cancel);
    }
}
