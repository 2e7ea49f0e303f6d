using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy.Batches;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// What the interface's popups are made of: a dimming backdrop over the whole canvas and a rounded
/// window in the middle that grows in, and the pieces the detail windows share (the close button,
/// the stat rows with their green gain tags, the price button along the bottom, the ad spinner).
/// </summary>
internal static class PopupParts
{
    /// <summary>Name of a detail window's close button's object.</summary>
    public const string CloseButtonName = "close";

    /// <summary>Vertical distance from one stat row's top to the next one's.</summary>
    public const float RowStep = 190f;

    private static readonly Vector2 RowSize = new(800f, 170f);
    private const float RowCorner = 40f;

    /// <summary>
    /// Dresses a popup template's root: the backdrop, the <see cref="Popup"/> and a window of
    /// <paramref name="windowSize"/> with a soft outline; returns the popup and the window's face.
    /// </summary>
    public static Popup Frame(SceneObject root, Vector2 windowSize, Rgba windowColour, out SceneObject face)
    {
        root.AddComponent<UiRect>().Stretch();
        // The backdrop catches every tap around the window, so nothing under the popup hears it.
        HudParts.Image(root, HudStyle.Backdrop).RaycastTarget = true;
        Popup popup = root.AddComponent<Popup>();
        UiRect window = HudParts.Place(root, "window", new Vector2(0.5f, 0.5f), windowSize);
        HudParts.Image(window.Owner, HudStyle.Shadow, 64f);
        UiRect panel = HudParts.Fill(window.Owner, "panel");
        panel.Offset = new Vector2(0f, 12f);
        face = HudParts.Panel(panel, windowColour, 64f);
        face.GetComponent<UiImage>()!.RaycastTarget = true;
        popup.Window = window.Owner;
        return popup;
    }

    /// <summary>A ribbon along the window's top edge carrying the popup's title.</summary>
    public static UiLabel Ribbon(SceneObject face, string title, Rgba colour) =>
        HudParts.Label(HudParts.Fill(RibbonFace(face, colour), "title", 10f), title, 70f, HudStyle.LightText);

    /// <summary>The face of an empty ribbon along the window's top edge, for a title with more than one part.</summary>
    public static SceneObject RibbonFace(SceneObject face, Rgba colour)
    {
        UiRect ribbon = HudParts.Place(face, "ribbon", new Vector2(0.5f, 1f), new Vector2(620f, 124f), new Vector2(0f, 52f));
        return HudParts.Panel(ribbon, colour, 48f);
    }

    /// <summary>A round red cross half over the window's corner, where every player looks for it; it hides the popup.</summary>
    public static UiButton CloseButton(SceneObject face, Popup popup)
    {
        UiRect rect = HudParts.Place(face, CloseButtonName, Vector2.One, new Vector2(110f), new Vector2(-12f, -12f), new Vector2(0.5f, 0.5f));
        UiButton close = HudParts.Button(rect, Palette.Red, 55f, "", 10f, out UiLabel label);
        HudParts.Image(label.Owner, Palette.White).Sprite = SalesSprites.Cross;
        close.SetClickAction(popup.Hide);
        return close;
    }

    /// <summary>
    /// A white row <paramref name="top"/> below the window face's top edge: an icon on a beige disc,
    /// the caption and, under it, the figure, which this returns; <paramref name="row"/> is the row's face.
    /// </summary>
    public static UiLabel StatRow(SceneObject face, float top, string caption, IUiSprite icon, out SceneObject row)
    {
        UiRect rect = HudParts.Place(face, caption, new Vector2(0.5f, 1f), RowSize, new Vector2(0f, -top));
        row = HudParts.Panel(rect, HudStyle.Pill, RowCorner);

        UiRect disc = HudParts.Place(row, "icon", new Vector2(0f, 0.5f), new Vector2(120f), new Vector2(80f, 0f), new Vector2(0.5f, 0.5f));
        // A beige disc, so the white egg stands out as well as the gold coin.
        HudParts.Image(disc.Owner, HudStyle.Track, 60f);
        HudParts.Image(HudParts.Fill(disc.Owner, "picture", 14f).Owner, Rgba.White).Sprite = icon;

        UiRect captionRect = HudParts.Place(row, "caption", new Vector2(0f, 1f), new Vector2(400f, 52f), new Vector2(160f, -14f));
        HudParts.Label(captionRect, caption, 38f, HudStyle.Caption, TextAlignment.Left);
        UiRect valueRect = HudParts.Place(row, "value", Vector2.Zero, new Vector2(400f, 76f), new Vector2(160f, 12f));
        return HudParts.Label(valueRect, "0", 64f, HudStyle.Text, TextAlignment.Left);
    }

    /// <summary>
    /// The green tag at a stat row's right end saying what the next level adds. With
    /// <paramref name="upArrow"/> a white arrow up leads the text, for figures written without a plus sign.
    /// </summary>
    public static UiLabel GainTag(SceneObject row, bool upArrow = false)
    {
        UiRect tag = HudParts.Place(row, "gain", new Vector2(1f, 0.5f), new Vector2(210f, 96f), new Vector2(-26f, 0f));
        SceneObject tagFace = HudParts.Panel(tag, HudStyle.Gain, 48f);
        if (!upArrow)
            return HudParts.Label(HudParts.Fill(tagFace, "text", 8f), "+0", 54f, HudStyle.LightText);
        const float arrowSide = 44f;
        HudParts.Image(HudParts.Place(tagFace, "arrow", new Vector2(0f, 0.5f), new Vector2(arrowSide), new Vector2(18f, 0f), new Vector2(0f, 0.5f)).Owner,
            Palette.White).Sprite = HudSprites.UpArrow;
        UiRect text = UiRect.CreateObject("text", tagFace)
            .Stretch(insetLowerLeft: new Vector2(18f + arrowSide, 8f), insetUpperRight: new Vector2(8f));
        return HudParts.Label(text, "0", 54f, HudStyle.LightText);
    }

    /// <summary>A wide button along the window's bottom edge, its caption over the whole face.</summary>
    public static UiButton WideButton(SceneObject face, string name, Rgba colour, string caption, out UiLabel label)
    {
        UiRect rect = HudParts.Place(face, name, new Vector2(0.5f, 0f), new Vector2(640f, 160f), new Vector2(0f, 50f));
        UiButton button = HudParts.Button(rect, colour, 44f, caption, 56f, out label);
        // Out of reach, the button fades into the window, as the header's level-up button does.
        button.DisabledTint = HudStyle.Faded;
        return button;
    }

    /// <summary>Height a <see cref="BatchSelector"/> takes over the <see cref="WideButton"/>, gaps included.</summary>
    public const float BatchSelectorRoom = 120f;

    private static readonly (LevelBatchSize Size, string Caption)[] BatchOptions =
        [(LevelBatchSize.One, "x1"), (LevelBatchSize.Ten, "x10"), (LevelBatchSize.Max, LevelBatchSelector.MaxCaption)];

    /// <summary>The ×1, ×10 and Max choice, three small buttons in a row just over the <see cref="WideButton"/>.</summary>
    public static LevelBatchSelector BatchSelector(SceneObject face)
    {
        // As wide as the level-up button under it, so "Max (123)" stays readable in the smallest window.
        const float optionWidth = 200f;
        const float gap = 20f;
        UiRect row = HudParts.Place(face, "batch", new Vector2(0.5f, 0f), new Vector2(3 * optionWidth + 2 * gap, 90f), new Vector2(0f, 234f));
        LevelBatchSelector selector = row.Owner.AddComponent<LevelBatchSelector>();
        selector.ChosenLook = (HudStyle.Action, HudStyle.LightText);
        selector.OtherLook = (HudStyle.Pill, HudStyle.Text);
        for (int i = 0; i < BatchOptions.Length; i++)
        {
            (LevelBatchSize size, string caption) = BatchOptions[i];
            UiRect rect = HudParts.Place(row.Owner, caption, Vector2.Zero, new Vector2(optionWidth, 90f), new Vector2(i * (optionWidth + gap), 0f));
            UiButton button = HudParts.Button(rect, HudStyle.Pill, 30f, caption, 44f, out UiLabel label);
            label.MinFontSize = HudStyle.SmallestFontSize;
            selector.AddOption(size, button, label.Owner.Parent!.GetComponent<UiImage>()!, label);
        }
        return selector;
    }

    /// <summary>Moves a <see cref="WideButton"/>'s caption to the left half of its face; returns the face, whose right half is left for the price.</summary>
    public static SceneObject MakeRoomForPrice(UiLabel caption)
    {
        caption.Owner.GetComponent<UiRect>()!.Stretch(Vector2.Zero, new Vector2(0.5f, 1f), new Vector2(24f, 8f), new Vector2(0f, 8f));
        return caption.Owner.Parent!;
    }

    /// <summary>A golden burst of rays under the ribbon, behind an offer's reward; returns the burst's object, for the reward's picture.</summary>
    public static SceneObject RewardBurst(SceneObject face)
    {
        UiRect burst = HudParts.Place(face, "burst", new Vector2(0.5f, 1f), new Vector2(300f, 300f), new Vector2(0f, -70f));
        HudParts.Image(burst.Owner, Rgba.White).Sprite = HudSprites.Burst;
        return burst.Owner;
    }

    /// <summary>
    /// An offer's window on <paramref name="root"/>: a ribbon of <paramref name="ribbonColour"/> with
    /// <paramref name="title"/>, a golden burst (returned in <paramref name="burst"/>, for the
    /// offer's picture) and <paramref name="message"/> under it; the choices go along the bottom.
    /// </summary>
    public static Popup OfferWindow(SceneObject root, string title, Rgba ribbonColour, string message, out SceneObject face, out SceneObject burst)
    {
        Popup popup = Frame(root, new Vector2(900f, 820f), HudStyle.Bar, out face);
        popup.Title = Ribbon(face, title, ribbonColour);
        burst = RewardBurst(face);
        UiRect messageRect = HudParts.Place(face, "message", new Vector2(0.5f, 0.5f), new Vector2(760f, 130f), new Vector2(0f, -50f));
        popup.Message = HudParts.Label(messageRect, message, 50f, HudStyle.Text);
        popup.Message.LineSpacing = 1.1f;
        return popup;
    }

    /// <summary>A gold coin in the middle of an offer's <paramref name="burst"/>.</summary>
    public static void CoinInBurst(SceneObject burst)
    {
        UiRect coin = HudParts.Place(burst, "coin", new Vector2(0.5f, 0.5f), new Vector2(140f, 140f));
        HudParts.Label(HudParts.Fill(coin.Owner, "icon"), "<sprite=0>", 130f, HudStyle.LightText);
    }

    /// <summary>A coin offer's popup on <paramref name="root"/>: its window with a coin in the burst and the two <see cref="OfferChoices"/>.</summary>
    public static Popup CoinOffer(SceneObject root, string title, string message)
    {
        Popup popup = OfferWindow(root, title, HudStyle.Action, message, out SceneObject face, out SceneObject burst);
        CoinInBurst(burst);
        OfferChoices(face, popup);
        return popup;
    }

    /// <summary>
    /// An offer's two choices along the window's bottom: the plain reward on button 0 (with a shine)
    /// and the ad's on button 1, usable only once an ad has loaded, its label giving way to a spinner
    /// while none is. The offer sets both labels and actions when it opens the popup.
    /// </summary>
    public static void OfferChoices(SceneObject face, Popup popup)
    {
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
        AdLoadingBar(advert.Owner, watchLabel.Owner);
    }

    /// <summary>
    /// The spinner that stands in for <paramref name="label"/> on an ad button while no ad is loaded;
    /// it starts switched off, and the ad callbacks switch it. It is <paramref name="side"/> square,
    /// <paramref name="raised"/> above the button's middle (a popup's buttons have a lip below).
    /// </summary>
    public static AdvertLoadingBar AdLoadingBar(SceneObject button, SceneObject label, float side = 84f, float raised = 5f)
    {
        UiRect bar = HudParts.Place(button, "loading", new Vector2(0.5f, 0.5f), new Vector2(side), new Vector2(0f, raised));
        AdvertLoadingBar loading = bar.Owner.AddComponent<AdvertLoadingBar>();
        loading.animator = bar.Owner.AddComponent<AdSpinner>();
        loading.labelsToHide.Add(label);
        bar.Owner.SetActive(false);
        return loading;
    }
}
