using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Views.Lines;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "MonsterUnlocked" popup, which greets a line's first monster: a ribbon, the monster playing
/// its animation big in the middle over a golden burst, a line saying it joined the farm, and one
/// button that closes the popup. The <see cref="MonsterUnlockedPopup"/> on its root holds the rig
/// view; the line's panel puts its monster in it.
/// </summary>
public static class MonsterUnlockedPopupTemplate
{
    /// <summary>The name the popup is registered and opened by.</summary>
    public const string PopupName = ProductionLineWorking.MonsterPopupName;

    /// <summary>Name of the object of the button that closes the popup.</summary>
    public const string CloseButtonName = "great";

    /// <summary>The template, registered under <see cref="PopupName"/>.</summary>
    public static SceneTemplate Create() => new(PopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.Frame(root, new Vector2(900f, 1040f), HudStyle.Bar, out SceneObject face);
        popup.Title = PopupParts.Ribbon(face, "New monster!", HudStyle.Action);

        UiRect burst = HudParts.Place(face, "burst", new Vector2(0.5f, 1f), new Vector2(600f), new Vector2(0f, -90f));
        HudParts.Image(burst.Owner, Rgba.White).Sprite = HudSprites.Burst;
        UiRect rig = HudParts.Fill(burst.Owner, "monster", 90f);
        root.AddComponent<MonsterUnlockedPopup>().SkeletonView = rig.Owner.AddComponent<UiRig>();

        UiRect message = HudParts.Place(face, "message", new Vector2(0.5f, 0f), new Vector2(760f, 80f), new Vector2(0f, 240f));
        popup.Message = HudParts.Label(message, "It joins your farm!", 52f, HudStyle.Text);

        UiRect great = HudParts.Place(face, CloseButtonName, new Vector2(0.5f, 0f), new Vector2(420f, 150f), new Vector2(0f, 50f));
        UiButton button = HudParts.Button(great, HudStyle.Plain, 40f, "Great!", 60f, out _);
        button.SetClickAction(popup.Hide);
        popup.Buttons.Add(button);
    }
}
