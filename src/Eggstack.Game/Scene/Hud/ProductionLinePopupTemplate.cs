using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Icons;
using Eggstack.Game.Views.Lines;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "ProductionLine" popup, a line's detail window: a ribbon saying "Line" with the line's number
/// on a gold badge, the line's stars, its monsters in a row and its level, three rows for a worker
/// (the line's workers over the places it has, speed and production, the last two with what the next
/// level adds in a green tag), and along the bottom either the level-up button with the price or, at
/// the level cap, the reset button paid with an ad, whose spinner stands in for its caption until the
/// ad has loaded; over the level-up button, the choice of one, ten or as many levels as the coins pay for. The <see cref="ProductionLinePopup"/> on its root holds the parts; the line's panel
/// fills them, hands in the pictures and adds the buttons' actions. Only the close cross acts on its own.
/// </summary>
public static class ProductionLinePopupTemplate
{
    /// <summary>The name the popup is registered and opened by.</summary>
    public const string PopupName = WorkingPanel.DetailPopupName;

    /// <summary>Names of the popup's buttons' objects.</summary>
    public const string CloseButtonName = PopupParts.CloseButtonName;

    /// <inheritdoc cref="CloseButtonName"/>
    public const string UpgradeButtonName = "upgrade";

    /// <inheritdoc cref="CloseButtonName"/>
    public const string ResetButtonName = "reset";

    /// <summary>The reset button's caption: the ad icon says what it costs.</summary>
    public const string ResetCaption = "<sprite=1> Reset line";

    // Canvas units, from the window face's top down.
    private static readonly Vector2 WindowSize = new(900f, 1290f + PopupParts.BatchSelectorRoom);
    private const float FirstRowTop = 490f;

    /// <summary>The template, registered under <see cref="PopupName"/>.</summary>
    public static SceneTemplate Create() => new(PopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.Frame(root, WindowSize, HudStyle.Bar, out SceneObject face);
        ProductionLinePopup view = root.AddComponent<ProductionLinePopup>();
        view.LabelFarmNumber = AddTitle(face, popup);
        PopupParts.CloseButton(face, popup);

        UiRect stars = HudParts.Place(face, "stars", new Vector2(0.5f, 1f), new Vector2(420f, 90f), new Vector2(0f, -80f));
        view.ImageStars = HudParts.Image(stars.Owner, Palette.White);
        UiRect unit = HudParts.Place(face, "monsters", new Vector2(0.5f, 1f), new Vector2(640f, 220f), new Vector2(0f, -180f));
        view.ImageUnit = HudParts.Image(unit.Owner, Palette.White);
        UiRect level = HudParts.Place(face, "level", new Vector2(0.5f, 1f), new Vector2(600f, 80f), new Vector2(0f, -400f));
        view.LabelLevel = HudParts.Label(level, "Level 1", 60f, HudStyle.Text);

        view.LabelCapacity = PopupParts.StatRow(face, FirstRowTop, "Workers", HudSprites.Worker, out _);
        view.LabelSpeed = PopupParts.StatRow(face, FirstRowTop + PopupParts.RowStep, "Speed", SalesSprites.SpeedGauge, out SceneObject speedRow);
        view.LabelSpeedPlus = PopupParts.GainTag(speedRow, upArrow: true);
        view.LabelProduction = PopupParts.StatRow(face, FirstRowTop + 2 * PopupParts.RowStep, "Production", InterfaceIcons.EggIcon, out SceneObject productionRow);
        view.LabelProductionPlus = PopupParts.GainTag(productionRow, upArrow: true);

        (view.ButtonUpgrade, view.LabelUpgradeCost) = AddUpgradeButton(face);
        view.BatchSelector = PopupParts.BatchSelector(face);
        view.ButtonReset = AddResetButton(face);
        popup.Buttons.Add(view.ButtonUpgrade);
        popup.Buttons.Add(view.ButtonReset);
    }

    // "Line" on the ribbon and the number on a gold badge at its right end; returns the number's label.
    private static UiLabel AddTitle(SceneObject face, Popup popup)
    {
        SceneObject ribbon = PopupParts.RibbonFace(face, HudStyle.Action);
        UiRect title = UiRect.CreateObject("title", ribbon).Stretch(Vector2.Zero, new Vector2(0.66f, 1f), new Vector2(30f, 10f), new Vector2(0f, 10f));
        popup.Title = HudParts.Label(title, "Line", 70f, HudStyle.LightText);

        UiRect badge = HudParts.Place(ribbon, "number", new Vector2(0.8f, 0.5f), new Vector2(150f), pivot: new Vector2(0.5f, 0.5f));
        HudParts.Image(badge.Owner, Palette.Shade(HudStyle.Badge), 75f);
        UiRect disc = HudParts.Fill(badge.Owner, "face", HudStyle.Outline);
        HudParts.Image(disc.Owner, HudStyle.Badge, 75f - HudStyle.Outline);
        return HudParts.Label(HudParts.Fill(disc.Owner, "text", 18f), "1", 72f, HudStyle.Text);
    }

    // "Level up" on the left half of a wide green button; the price, coin and all, on the right.
    private static (UiButton Button, UiLabel Cost) AddUpgradeButton(SceneObject face)
    {
        UiButton button = PopupParts.WideButton(face, UpgradeButtonName, HudStyle.Gain, "Level up", out UiLabel caption);
        SceneObject buttonFace = PopupParts.MakeRoomForPrice(caption);
        UiRect costRect = UiRect.CreateObject("cost", buttonFace).Stretch(new Vector2(0.5f, 0f), Vector2.One, new Vector2(12f, 8f), new Vector2(24f, 8f));
        return (button, HudParts.Label(costRect, "<sprite=0> 0", 60f, HudStyle.LightText));
    }

    // In the level-up button's place: the panel shows one of the two at a time.
    private static UiButton AddResetButton(SceneObject face)
    {
        UiButton button = PopupParts.WideButton(face, ResetButtonName, HudStyle.Advert, ResetCaption, out UiLabel caption);
        // Usable only once an ad has loaded: the panel switches it on.
        button.IsInteractable = false;
        button.Owner.SetActive(false);
        PopupParts.AdLoadingBar(button.Owner, caption.Owner);
        return button;
    }
}
