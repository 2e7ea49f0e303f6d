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

        UiRect burst = HudParts.Place(face, "burst", new Vector2(0.5f, 1f), new Vector2(300f, 300f), new Vector2(0f, -70f));
        HudParts.Image(burst.Owner, Rgba.White).Sprite = HudSprites.Burst;
        UiRect coin = HudParts.Place(burst.Owner, "coin", new Vector2(0.5f, 0.5f), new Vector2(140f, 140f));
        HudParts.Label(HudParts.Fill(coin.Owner, "icon"), "<sprite=0>", 130f, HudStyle.LightText);

        UiRect message = HudParts.Place(face, "message", new Vector2(0.5f, 0.5f), new Vector2(760f, 130f), new Vector2(0f, -50f));
        popup.Message = HudParts.Label(message, "Your farm grew!<br>Pick your reward", 50f, HudStyle.Text);
        popup.Message.LineSpacing = 1.1f;

        UiRect plain = HudParts.Place(face, "take", Vector2.Zero, new Vector2(360f, 150f), new Vector2(50f, 50f));
        UiButton take = HudParts.Button(plain, HudStyle.Plain, 40f, "<sprite=0> +0", 52f, out _);
        UiRect shine = HudParts.Fill(plain.Owner, "shine", HudStyle.Outline);
        shine.Owner.AddComponent<UiShine>();
        shine.Owner.AddComponent<ShineBehaviour>().button = take;
        popup.Buttons.Add(take);

        UiRect advert = HudParts.Place(face, "watch", new Vector2(1f, 0f), new Vector2(360f, 150f), new Vector2(-50f, 50f));
        UiButton watch = HudParts.Button(advert, HudStyle.Advert, 40f, "<sprite=1> +0", 52f, out UiLabel watchLabel);
        // Usable only once an ad has loaded: the ad callbacks switch it on.
        watch.IsInteractable = false;
        popup.Buttons.Add(watch);
        PopupParts.AdLoadingBar(advert.Owner, watchLabel.Owner);
    }
}
