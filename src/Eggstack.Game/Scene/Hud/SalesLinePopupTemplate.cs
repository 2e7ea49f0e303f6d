using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art.Icons;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "SalesLine" popup: a ribbon with the title, the level under it, three rows for a truck
/// (profit per truck, speed, capacity), each with its icon, this level's figure and, in a green
/// tag, what the next level adds, the choice of one, ten or as many levels as the coins pay for, and
/// the upgrade button with their price and a coin. A round
/// close button sits on the window's corner. The <see cref="SalesLinePopup"/> on its root holds the labels.
/// </summary>
public static class SalesLinePopupTemplate
{
    /// <summary>The title on the ribbon.</summary>
    public const string Title = "Sales line";

    /// <summary>Names of the popup's close and upgrade buttons' objects.</summary>
    public const string CloseButtonName = PopupParts.CloseButtonName;

    /// <inheritdoc cref="CloseButtonName"/>
    public const string UpgradeButtonName = "upgrade";

    // Canvas units, from the window face's top down.
    private static readonly Vector2 WindowSize = new(900f, 1010f + PopupParts.BatchSelectorRoom);
    private const float FirstRowTop = 200f;

    /// <summary>The template, registered under <see cref="SalesLine.PopupName"/>.</summary>
    public static SceneTemplate Create() => new(SalesLine.PopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.Frame(root, WindowSize, HudStyle.Bar, out SceneObject face);
        popup.Title = PopupParts.Ribbon(face, Title, HudStyle.Action);
        SalesLinePopup view = root.AddComponent<SalesLinePopup>();
        PopupParts.CloseButton(face, popup);

        UiRect level = HudParts.Place(face, "level", new Vector2(0.5f, 1f), new Vector2(600f, 80f), new Vector2(0f, -96f));
        view.LevelLabel = HudParts.Label(level, "Level 1", 60f, HudStyle.Text);

        (view.ProfitLabel, view.ProfitPlusLabel) = AddRow(face, 0, "Profit per truck", InterfaceIcons.CoinIcon);
        (view.SpeedLabel, view.SpeedPlusLabel) = AddRow(face, 1, "Truck speed", SalesSprites.SpeedGauge);
        (view.CapacityLabel, view.CapacityPlusLabel) = AddRow(face, 2, "Truck capacity", InterfaceIcons.EggIcon);

        (view.UpgradeButton, view.UpgradeCostLabel) = AddUpgradeButton(face);
        view.BatchSelector = PopupParts.BatchSelector(face);
        popup.Buttons.Add(view.UpgradeButton);
    }

    private static (UiLabel Value, UiLabel Gain) AddRow(SceneObject face, int row, string caption, IUiSprite icon)
    {
        UiLabel value = PopupParts.StatRow(face, FirstRowTop + row * PopupParts.RowStep, caption, icon, out SceneObject rowFace);
        return (value, PopupParts.GainTag(rowFace));
    }

    // "Upgrade" on the left half of a wide green button; the price with its coin on the right.
    private static (UiButton Button, UiLabel Cost) AddUpgradeButton(SceneObject face)
    {
        UiButton button = PopupParts.WideButton(face, UpgradeButtonName, HudStyle.Gain, "Upgrade", out UiLabel caption);
        SceneObject buttonFace = PopupParts.MakeRoomForPrice(caption);
        UiRect coin = HudParts.Place(buttonFace, "coin", new Vector2(0.5f, 0.5f), new Vector2(76f), new Vector2(50f, 0f), new Vector2(0.5f, 0.5f));
        HudParts.Image(coin.Owner, Rgba.White).Sprite = InterfaceIcons.CoinIcon;
        UiRect costRect = UiRect.CreateObject("cost", buttonFace).Stretch(new Vector2(0.5f, 0f), Vector2.One, new Vector2(100f, 8f), new Vector2(24f, 8f));
        UiLabel cost = HudParts.Label(costRect, "0", 60f, HudStyle.LightText, TextAlignment.Left);
        return (button, cost);
    }
}
