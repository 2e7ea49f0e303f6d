using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Header;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "LevelUp" popup: a ribbon, a golden coin burst, and the two choices along the bottom, the
/// plain reward on button 0 (with a shine) and the ad's five-fold reward on button 1, whose labels
/// give way to a spinner while no ad is loaded.
/// </summary>
public static class LevelUpPopupTemplate
{
    /// <summary>The template, registered under <see cref="Farm.LevelUpPopupName"/>.</summary>
    public static SceneTemplate Create() => new(Farm.LevelUpPopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.Frame(root, new Vector2(900f, 820f), HudStyle.Bar, out SceneObject face);
        popup.Title = PopupParts.Ribbon(face, "Level up!", HudStyle.Action);

        SceneObject burst = PopupParts.RewardBurst(face);
        UiRect coin = HudParts.Place(burst, "coin", new Vector2(0.5f, 0.5f), new Vector2(140f, 140f));
        HudParts.Label(HudParts.Fill(coin.Owner, "icon"), "<sprite=0>", 130f, HudStyle.LightText);

        UiRect message = HudParts.Place(face, "message", new Vector2(0.5f, 0.5f), new Vector2(760f, 130f), new Vector2(0f, -50f));
        popup.Message = HudParts.Label(message, "Your farm grew!<br>Pick your reward", 50f, HudStyle.Text);
        popup.Message.LineSpacing = 1.1f;

        PopupParts.OfferChoices(face, popup);
    }
}
