using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Shell.Audio;

namespace Eggstack.Game.Scene;

// What the game scene adds to the interface beside the header: the sound toggle and the boosts' buttons and countdowns.
public sealed partial class GameSceneBuilder
{
    /// <summary>Name of the sound toggle's object on the interface canvas.</summary>
    public const string SoundToggleName = "Sound Toggle";

    // Canvas units. A round button hanging just under the level badge, over the end of the road left
    // of the sales building's door, where no truck drives; the settings gear shares that stretch.
    private const float SoundToggleSize = 96f;
    private static readonly Vector2 SoundToggleOffset = new(16f, -(HeaderBuilder.Height + 18f));

    /// <summary>Names of the boosts' buttons on the interface canvas, shown while each boost is ready.</summary>
    public const string FeverButtonName = "Fever Button";

    /// <inheritdoc cref="FeverButtonName"/>
    public const string ProfitButtonName = "Profit Button";

    /// <summary>Names of the boosts' countdowns on the interface canvas, where their buttons were, shown while each boost runs.</summary>
    public const string FeverCountdownName = "Fever Countdown";

    /// <inheritdoc cref="FeverCountdownName"/>
    public const string ProfitCountdownName = "Profit Countdown";

    // Canvas units: round buttons side by side in the lower right corner, fever in the corner, over
    // the lines' floors rather than the road and no wider than the corner's old pills.
    private const float BoostButtonSize = 140f;
    private const float BoostButtonMargin = 30f;
    private const float BoostButtonGap = 20f;

    /// <summary>A boost's round button, <paramref name="place"/> places left of the corner; its boost shows it while ready.</summary>
    private static SceneObject AddBoostButton(UiCanvas canvas, string name, int place, Rgba colour, string caption, Action showPopup, out UiRect icon)
    {
        UiRect rect = BoostSlot(canvas, name, place);
        UiButton button = HudParts.Button(rect, colour, BoostButtonSize / 2f, caption, 34f, out UiLabel label);
        button.SetClickAction(showPopup);
        // The caption along the bottom of the face, the picture above it.
        label.Owner.GetComponent<UiRect>()!.Stretch(Vector2.Zero, new Vector2(1f, 0.36f), new Vector2(12f, 10f), new Vector2(12f, 0f));
        icon = UiRect.CreateObject("icon", label.Owner.Parent!).Stretch(new Vector2(0.22f, 0.34f), new Vector2(0.78f, 0.92f), Vector2.Zero, Vector2.Zero);
        rect.Owner.SetActive(false);
        return rect.Owner;
    }

    /// <summary>
    /// A boost's countdown in the place of its button: a darker disc with the time left, under
    /// <paramref name="heading"/> if given, for a time that says nothing of the boost by itself;
    /// its panel shows it while the boost runs.
    /// </summary>
    private static UiLabel AddBoostCountdown(UiCanvas canvas, string name, int place, Rgba colour, string? heading, out UiImage picture)
    {
        UiRect rect = BoostSlot(canvas, name, place);
        picture = HudParts.Image(rect.Owner, Palette.Shade(colour), BoostButtonSize / 2f);
        UiRect face = HudParts.Fill(rect.Owner, "face", HudStyle.Outline);
        HudParts.Image(face.Owner, Palette.Shade(Palette.Shade(colour)), BoostButtonSize / 2f - HudStyle.Outline);
        UiRect timeRect = HudParts.Fill(face.Owner, "time", 10f);
        if (heading is not null)
        {
            HudParts.Label(UiRect.CreateObject("heading", face.Owner).Stretch(new Vector2(0f, 0.52f), Vector2.One, new Vector2(14f, 0f), new Vector2(14f, 14f)),
                heading, 30f, HudStyle.LightText);
            timeRect.Stretch(Vector2.Zero, new Vector2(1f, 0.56f), new Vector2(10f, 18f), new Vector2(10f, 0f));
        }
        UiLabel time = HudParts.Label(timeRect, "00:00", 36f, HudStyle.LightText);
        time.LineSpacing = 1.05f;
        rect.Owner.SetActive(false);
        return time;
    }

    private static UiRect BoostSlot(UiCanvas canvas, string name, int place)
    {
        var offset = new Vector2(-BoostButtonMargin - place * (BoostButtonSize + BoostButtonGap), BoostButtonMargin);
        return HudParts.Place(canvas.Owner, name, new Vector2(1f, 0f), new Vector2(BoostButtonSize), offset);
    }

    /// <summary>The speaker button that switches music and sound effects on and off (the settings record keeps it).</summary>
    private static void AddSoundToggle(UiCanvas canvas)
    {
        (UiRect rect, UiRect face) = AddRoundButton(canvas, SoundToggleName, SoundToggleOffset);
        var toggle = rect.Owner.AddComponent<UiToggle>();
        toggle.ClickSound = SoundLibrary.Click;
        toggle.OnMark = Icon(face, "on", SoundToggleIcons.On);
        toggle.OffMark = Icon(face, "off", SoundToggleIcons.Off);
        // Shows the setting once it is loaded, and flips it when the player taps.
        rect.Owner.AddComponent<SoundToggle>();
    }

    /// <summary>
    /// A round cream button hanging under the header, <paramref name="offset"/> from the canvas's
    /// corner at <paramref name="anchor"/> (the top left unless given); returns it and its face.
    /// </summary>
    private static (UiRect Rect, UiRect Face) AddRoundButton(UiCanvas canvas, string name, Vector2 offset, Vector2? anchor = null)
    {
        UiRect rect = HudParts.Place(canvas.Owner, name, anchor ?? new Vector2(0f, 1f), new Vector2(SoundToggleSize), offset);
        float corner = SoundToggleSize / 2f;
        // The outline ring catches the taps on the whole button.
        HudParts.Image(rect.Owner, Palette.Shade(Palette.Cream), corner).RaycastTarget = true;
        UiRect face = HudParts.Fill(rect.Owner, "face", HudStyle.Outline);
        HudParts.Image(face.Owner, Palette.Cream, corner - HudStyle.Outline);
        return (rect, face);
    }

    private static SceneObject Icon(UiRect face, string name, IUiSprite picture)
    {
        UiImage icon = HudParts.Image(HudParts.Fill(face.Owner, name, 8f).Owner, Palette.White);
        icon.Sprite = picture;
        return icon.Owner;
    }
}
