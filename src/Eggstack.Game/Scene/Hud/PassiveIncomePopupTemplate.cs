using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.OfflineIncome;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "PassiveIncome" popup: a welcome-back ribbon, a coin burst, how long the player was away, and
/// the two choices along the bottom, the plain amount on button 0 and twice it for an ad on button 1.
/// </summary>
public static class PassiveIncomePopupTemplate
{
    /// <summary>The template, registered under <see cref="PassiveIncomeBehaviour.PopupName"/>.</summary>
    public static SceneTemplate Create() => new(PassiveIncomeBehaviour.PopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.Frame(root, new Vector2(900f, 820f), HudStyle.Bar, out SceneObject face);
        popup.Title = PopupParts.Ribbon(face, "Welcome back!", HudStyle.Action);

        SceneObject burst = PopupParts.RewardBurst(face);
        UiRect coin = HudParts.Place(burst, "coin", new Vector2(0.5f, 0.5f), new Vector2(140f, 140f));
        HudParts.Label(HudParts.Fill(coin.Owner, "icon"), "<sprite=0>", 130f, HudStyle.LightText);

        UiRect message = HudParts.Place(face, "message", new Vector2(0.5f, 0.5f), new Vector2(760f, 130f), new Vector2(0f, -50f));
        popup.Message = HudParts.Label(message, "Your farm kept earning<br>while you were away", 50f, HudStyle.Text);
        popup.Message.LineSpacing = 1.1f;

        PopupParts.OfferChoices(face, popup);
    }
}
