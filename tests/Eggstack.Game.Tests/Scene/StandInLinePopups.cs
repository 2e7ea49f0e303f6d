/*
 * Supplies minimal detail and monster popups to tests whose popup manager has none under those
 * names. RegisterMissing asks the manager about each name and registers a template only where it
 * is absent; the template carries a build method that is handed the popup's root object. Both
 * builders frame the root first, because every part they add hangs on the face that the framing
 * hands back, and they store those parts in a view component on the root.
 */
using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Views.Lines;

namespace Eggstack.Game.Tests.Scene;

/// <summary>
/// Plain stand-ins for the line's detail popup and the monster greeting, registered only where the
/// game registers none of its own: every member of their view holders wired, the upgrade and reset
/// buttons one above the other so a test can tap each, the reset button's loading bar among its children.
/// </summary>
internal static class StandInLinePopups
{
    /// <summary>
    /// The check sees only what is registered at the time of the call, so the game's own templates
    /// have to go in first to be preferred.
    /// </summary>
    public static void RegisterMissing(PopupManager manager)
    {
        if (!manager.HasTemplate(WorkingPanel.DetailPopupName))
            manager.RegisterTemplate(new SceneTemplate(WorkingPanel.DetailPopupName, BuildDetail));
        if (!manager.HasTemplate(ProductionLineWorking.MonsterPopupName))
            manager.RegisterTemplate(new SceneTemplate(ProductionLineWorking.MonsterPopupName, BuildMonster));
    }

    private static void BuildDetail(SceneObject root)
    {
        PopupParts.Frame(root, new Vector2(800f, 1000f), HudStyle.Bar, out SceneObject face);
        var view = root.AddComponent<ProductionLinePopup>();
        view.ImageStars = HudParts.Image(face, Palette.White);
        view.ImageUnit = HudParts.Image(HudParts.Fill(face, "unit").Owner, Palette.White);
        view.LabelFarmNumber = Label(face, "number");
        view.LabelLevel = Label(face, "level");
        view.LabelCapacity = Label(face, "capacity");
        view.LabelSpeed = Label(face, "speed");
        view.LabelSpeedPlus = Label(face, "speed plus");
        view.LabelProduction = Label(face, "production");
        view.LabelProductionPlus = Label(face, "production plus");
        view.LabelUpgradeCost = Label(face, "cost");
        // Offsets of 150 and -150 put the two buttons 300 apart; at a height of 200 each, that
        // leaves a gap of 100, so a tap on one cannot land on the other.
        view.ButtonUpgrade = Button(face, "upgrade", 150f);
        view.ButtonReset = Button(face, "reset", -150f);
        UiRect bar = HudParts.Place(view.ButtonReset.Owner, "loading", new Vector2(0.5f, 0.5f), new Vector2(80f, 80f));
        bar.Owner.AddComponent<AdvertLoadingBar>();
        // Starts hidden, so a search for the bar has to include inactive children.
        bar.Owner.SetActive(false);
    }

    private static void BuildMonster(SceneObject root)
    {
        PopupParts.Frame(root, new Vector2(800f, 800f), HudStyle.Bar, out SceneObject face);
        root.AddComponent<MonsterUnlockedPopup>().SkeletonView = HudParts.Fill(face, "monster").Owner.AddComponent<UiRig>();
    }

    private static UiLabel Label(SceneObject face, string name) => HudParts.Label(HudParts.Fill(face, name), "", 40f, Palette.Ink);

    private static UiButton Button(SceneObject face, string name, float y)
    {
        UiRect rect = HudParts.Place(face, name, new Vector2(0.5f, 0.5f), new Vector2(400f, 200f), new Vector2(0f, y));
        // The image gives the button a surface over its whole rect that a tap's raycast can hit.
        HudParts.Image(rect.Owner, Palette.Leaf).RaycastTarget = true;
        return rect.Owner.AddComponent<UiButton>();
    }
}
