using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Icons;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "SalesLine" popup: a ribbon with the title, the level under it, three rows for a truck
/// (profit per truck, speed, capacity), each with its icon, this level's figure and, in a green
/// tag, what the next level adds, and the upgrade button with the price and a coin. A round
/// close button sits on the window's corner. The <see cref="SalesLinePopup"/> on its root holds the labels.
/// </summary>
public static class SalesLinePopupTemplate
{
    /// <summary>The title on the ribbon.</summary>
    public const string Title = "Sales line";

    /// <summary>Names of the popup's close and upgrade buttons' objects.</summary>
    public const string CloseButtonName = "close";

    /// <inheritdoc cref="CloseButtonName"/>
    public const string UpgradeButtonName = "upgrade";

    // Canvas units, from the window face's top down.
    private static readonly Vector2 WindowSize = new(900f, 1010f);
    private static readonly Vector2 RowSize = new(800f, 170f);
    private const float FirstRowTop = 200f;
    private const float RowStep = 190f;
    private const float RowCorner = 40f;
    private static readonly Rgba GainTag = new(0x5C, 0xB8, 0x3C);

    /// <summary>The template, registered under <see cref="SalesLine.PopupName"/>.</summary>
    public static SceneTemplate Create() => new(SalesLine.PopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.Frame(root, WindowSize, HudStyle.Bar, out SceneObject face);
        popup.Title = PopupParts.Ribbon(face, Title, HudStyle.Action);
        SalesLinePopup view = root.AddComponent<SalesLinePopup>();
        AddCloseButton(face, popup);

        UiRect level = HudParts.Place(face, "level", new Vector2(0.5f, 1f), new Vector2(600f, 80f), new Vector2(0f, -96f));
        view.LevelLabel = HudParts.Label(level, "Level 1", 60f, HudStyle.Text);

        (view.ProfitLabel, view.ProfitPlusLabel) = AddRow(face, 0, "Profit per truck", InterfaceIcons.CoinIcon);
        (view.SpeedLabel, view.SpeedPlusLabel) = AddRow(face, 1, "Truck speed", SalesSprites.SpeedGauge);
        (view.CapacityLabel, view.CapacityPlusLabel) = AddRow(face, 2, "Truck capacity", InterfaceIcons.EggIcon);

        (view.UpgradeButton, view.UpgradeCostLabel) = AddUpgradeButton(face);
        popup.Buttons.Add(view.UpgradeButton);
    }

    // Half over the window's corner, where every player looks for it.
    private static void AddCloseButton(SceneObject face, Popup popup)
    {
        UiRect rect = HudParts.Place(face, CloseButtonName, Vector2.One, new Vector2(110f), new Vector2(-12f, -12f), new Vector2(0.5f, 0.5f));
        UiButton close = HudParts.Button(rect, Palette.Red, 55f, "", 10f, out UiLabel label);
        HudParts.Image(label.Owner, Palette.White).Sprite = SalesSprites.Cross;
        close.SetClickAction(popup.Hide);
    }

    private static (UiLabel Value, UiLabel Gain) AddRow(SceneObject face, int row, string caption, IUiSprite icon)
    {
        UiRect rect = HudParts.Place(face, caption, new Vector2(0.5f, 1f), RowSize, new Vector2(0f, -(FirstRowTop + row * RowStep)));
        SceneObject rowFace = HudParts.Panel(rect, HudStyle.Pill, RowCorner);

        UiRect disc = HudParts.Place(rowFace, "icon", new Vector2(0f, 0.5f), new Vector2(120f), new Vector2(80f, 0f), new Vector2(0.5f, 0.5f));
        // A beige disc, so the white egg stands out as well as the gold coin.
        HudParts.Image(disc.Owner, HudStyle.Track, 60f);
        HudParts.Image(HudParts.Fill(disc.Owner, "picture", 14f).Owner, Rgba.White).Sprite = icon;

        UiRect captionRect = HudParts.Place(rowFace, "caption", new Vector2(0f, 1f), new Vector2(400f, 52f), new Vector2(160f, -14f));
        HudParts.Label(captionRect, caption, 38f, Palette.Shade(HudStyle.Bar).Lerp(HudStyle.Text, 0.6f), TextAlignment.Left);
        UiRect valueRect = HudParts.Place(rowFace, "value", Vector2.Zero, new Vector2(400f, 76f), new Vector2(160f, 12f));
        UiLabel value = HudParts.Label(valueRect, "0", 64f, HudStyle.Text, TextAlignment.Left);

        UiRect tag = HudParts.Place(rowFace, "gain", new Vector2(1f, 0.5f), new Vector2(210f, 96f), new Vector2(-26f, 0f));
        SceneObject tagFace = HudParts.Panel(tag, GainTag, 48f);
        UiLabel gain = HudParts.Label(HudParts.Fill(tagFace, "text", 8f), "+0", 54f, HudStyle.LightText);
        return (value, gain);
    }

    // "Upgrade" on the left half of a wide green button; the price with its coin on the right.
    private static (UiButton Button, UiLabel Cost) AddUpgradeButton(SceneObject face)
    {
        UiRect rect = HudParts.Place(face, UpgradeButtonName, new Vector2(0.5f, 0f), new Vector2(640f, 160f), new Vector2(0f, 50f));
        UiButton button = HudParts.Button(rect, GainTag, 44f, "Upgrade", 56f, out UiLabel caption);
        // Not affordable, the button fades into the window, as the header's level-up button does.
        button.DisabledTint = HudStyle.Faded;
        caption.Owner.GetComponent<UiRect>()!.Stretch(Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(24f, 8f), new Vector2(0f, 8f));

        SceneObject buttonFace = caption.Owner.Parent!;
        UiRect coin = HudParts.Place(buttonFace, "coin", new Vector2(0.5f, 0.5f), new Vector2(76f), new Vector2(50f, 0f), new Vector2(0.5f, 0.5f));
        HudParts.Image(coin.Owner, Rgba.White).Sprite = InterfaceIcons.CoinIcon;
        UiRect costRect = UiRect.CreateObject("cost", buttonFace).Stretch(new Vector2(0.5f, 0f), Vector2.One, new Vector2(100f, 8f), new Vector2(24f, 8f));
        UiLabel cost = HudParts.Label(costRect, "0", 60f, HudStyle.LightText, TextAlignment.Left);
        return (button, cost);
    }
}
