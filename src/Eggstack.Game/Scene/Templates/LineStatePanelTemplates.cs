using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Lines.Presenters.Panels;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Icons;
using Eggstack.Game.Scene.Hud;

namespace Eggstack.Game.Scene.Templates;

/// <summary>
/// The panels of the line states without workers, each centred on the wall's band: the locked card
/// with its padlock; the buy panel, a clock card with the build time beside the buy button; the
/// countdown, the time left beside the finish-by-ad button; the maxed card with the line's premium
/// monster, its number, its eggs per second and three stars.
/// </summary>
public static class LineStatePanelTemplates
{
    /// <summary>Name of the buy panel's button object.</summary>
    public const string BuyButtonName = "Buy Button";

    /// <summary>Name of the countdown panel's button object.</summary>
    public const string FinishButtonName = "Finish Button";

    private const float CardHeight = 60f;
    private const float FontSize = 38f;
    private const float ButtonFontSize = 36f;
    private static readonly Vector2 TimeCardSize = new(250f, CardHeight);
    private static readonly Vector2 ButtonSize = new(300f, 62f);
    private const float Gap = 20f;

    public static SceneTemplate Locked(GameLayout layout) => new("Locked Panel", panel =>
    {
        var presenter = panel.AddComponent<ProductionLineLockedPresenter>();
        UiCanvas canvas = LinePanelParts.Canvas(panel, layout);
        SceneObject face = Card(canvas, layout, "Lock Card", new Vector2(440f, CardHeight), Centred(layout, 440f));
        Icon(face, "Padlock", LineStatePanelSprites.Padlock);
        presenter.unlockLevelLabel = CardText(face, "Level", "Level 1 to unlock", new Vector2(440f, CardHeight));
    });

    public static SceneTemplate Buy(GameLayout layout) => new("Unlocked Panel", panel =>
    {
        var presenter = panel.AddComponent<ProductionLineUnlockedPresenter>();
        UiCanvas canvas = LinePanelParts.Canvas(panel, layout);
        canvas.Sprites = InterfaceIcons.CreateAtlas();
        presenter.labelTime = TimeCard(canvas, layout, "Build Time");

        UiRect rect = ButtonRect(canvas, layout, BuyButtonName);
        presenter.buttonAffordable = LineStatePanelSprites.BuyAffordable;
        presenter.buttonNotAffordable = LineStatePanelSprites.BuyNotAffordable;
        presenter.buttonBuy = LinePanelParts.FaceButton(rect, presenter.buttonNotAffordable, out presenter.buttonBuyFace);
        // The grey face says "not yet" on its own; the usual disabled tint would only darken it.
        presenter.buttonBuy.DisabledTint = Palette.White;
        presenter.buttonBuy.SetClickAction(presenter.BuyButtonAction);
        presenter.labelButtonBuy = ButtonText(rect, "Price", "<sprite=0> 0");
    });

    public static SceneTemplate Countdown(GameLayout layout) => new("Building Panel", panel =>
    {
        var presenter = panel.AddComponent<ProductionLineCountdownPresenter>();
        panel.AddComponent<AdProvider>();
        UiCanvas canvas = LinePanelParts.Canvas(panel, layout);
        canvas.Sprites = InterfaceIcons.CreateAtlas();
        presenter.labelCountdown = TimeCard(canvas, layout, "Time Left");

        UiRect rect = ButtonRect(canvas, layout, FinishButtonName);
        UiButton finish = LinePanelParts.FaceButton(rect, LineStatePanelSprites.AdvertButton, out _);
        // Usable only once an ad has loaded: the ad callbacks switch it on.
        finish.IsInteractable = false;
        finish.DisabledTint = HudStyle.Faded;
        finish.SetClickAction(presenter.FinishButtonAction);
        presenter.finishButton = finish;
        UiLabel label = ButtonText(rect, "Finish", "<sprite=1> Finish now");
        PopupParts.AdLoadingBar(rect.Owner, label.Owner, side: 44f, raised: 0f);
    });

    public static SceneTemplate Maxed(GameLayout layout) => new("Maxed Panel", panel =>
    {
        var presenter = panel.AddComponent<ProductionLineMaxed>();
        UiCanvas canvas = LinePanelParts.Canvas(panel, layout);
        var size = new Vector2(560f, CardHeight);
        SceneObject face = Card(canvas, layout, "Complete Card", size, Centred(layout, size.X));

        UiRect badge = LinePanelParts.At(face, "Number Badge", new Vector2(6f, 4f), new Vector2(44f));
        HudParts.Image(badge.Owner, Palette.Gold, 22f);
        presenter.farmNumberLabel = LinePanelParts.Text(HudParts.Fill(badge.Owner, "Number", 4f), "1", 32f);
        // The monster stands a little proud of the card, as the finished line's mascot.
        presenter.unitIcon = LinePanelParts.Picture(LinePanelParts.At(face, "Monster", new Vector2(58f, -6f), new Vector2(64f)), null);
        LinePanelParts.Picture(LinePanelParts.At(face, "Egg", new Vector2(132f, 9f), new Vector2(34f)), InterfaceIcons.EggIcon);
        presenter.crystalProfitLabel = LinePanelParts.Text(LinePanelParts.At(face, "Profit", new Vector2(172f, 0f), new Vector2(240f, size.Y - 2f * LinePanelParts.Rim)),
            "0", FontSize, TextAlignment.Left);
        LinePanelParts.Picture(LinePanelParts.At(face, "Stars", new Vector2(420f, 4f), new Vector2(124f, 44f)), LineStatePanelSprites.Stars);
    });

    // The clock card left of a panel's button, with the label for a time.
    private static UiLabel TimeCard(UiCanvas canvas, GameLayout layout, string name)
    {
        SceneObject face = Card(canvas, layout, name + " Card", TimeCardSize, Centred(layout, PairWidth));
        Icon(face, "Clock", LineStatePanelSprites.Clock);
        return CardText(face, name, "00:00:00", TimeCardSize);
    }

    private static UiRect ButtonRect(UiCanvas canvas, GameLayout layout, string name)
    {
        Vector2 cardAt = Centred(layout, PairWidth);
        return LinePanelParts.At(canvas.Owner, name, new Vector2(cardAt.X + TimeCardSize.X + Gap, (Band(layout).Y - ButtonSize.Y) / 2f), ButtonSize);
    }

    private static float PairWidth => TimeCardSize.X + Gap + ButtonSize.X;

    private static Vector2 Band(GameLayout layout) => LinePanelParts.BandSize(layout);

    // The lower-left corner of a card of width <paramref name="width"/> in the middle of the band.
    private static Vector2 Centred(GameLayout layout, float width)
    {
        Vector2 band = Band(layout);
        return new Vector2((band.X - width) / 2f, (band.Y - CardHeight) / 2f);
    }

    private static SceneObject Card(UiCanvas canvas, GameLayout layout, string name, Vector2 size, Vector2 lowerLeft) =>
        LinePanelParts.Card(LinePanelParts.At(canvas.Owner, name, lowerLeft, size));

    // An icon at the left end of a card's face.
    private static void Icon(SceneObject face, string name, IUiSprite sprite) =>
        LinePanelParts.Picture(LinePanelParts.At(face, name, new Vector2(6f, 4f), new Vector2(CardHeight - 2f * LinePanelParts.Rim - 8f)), sprite);

    // The text filling a card's face right of its icon.
    private static UiLabel CardText(SceneObject face, string name, string text, Vector2 cardSize)
    {
        float height = cardSize.Y - 2f * LinePanelParts.Rim;
        return LinePanelParts.Text(LinePanelParts.At(face, name, new Vector2(height, 0f), new Vector2(cardSize.X - 2f * LinePanelParts.Rim - height - 8f, height)),
            text, FontSize);
    }

    // White text with a dark edge, readable on any button face.
    private static UiLabel ButtonText(UiRect button, string name, string text)
    {
        UiLabel label = LinePanelParts.Text(HudParts.Fill(button.Owner, name, 10f), text, ButtonFontSize, colour: Palette.White);
        label.OutlineColour = Palette.Faded(Palette.Ink, 0.6f);
        label.OutlineWidth = 2f;
        return label;
    }
}
