using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Shell.Audio;

namespace Eggstack.Game.Scene;

// What the game scene adds to the interface beside the header: the sound toggle and the boosts' stand-in buttons.
public sealed partial class GameSceneBuilder
{
    /// <summary>Name of the sound toggle's object on the interface canvas.</summary>
    public const string SoundToggleName = "Sound Toggle";

    // Canvas units. A round button hanging just under the level badge, over the end of the road left
    // of the sales building's door, where no truck drives.
    private const float SoundToggleSize = 110f;
    private static readonly Vector2 SoundToggleOffset = new(30f, -(HeaderBuilder.Height + 18f));

    /// <summary>Names of the boosts' stand-in buttons on the interface canvas.</summary>
    public const string FeverButtonName = "Fever Button";

    /// <inheritdoc cref="FeverButtonName"/>
    public const string ProfitButtonName = "Profit Button";

    // Canvas units: pills stacked in the lower right corner, over the lines' floors rather than the road.
    private static readonly Vector2 BoostButtonSize = new(300f, 96f);
    private const float BoostButtonMargin = 30f;

    /// <summary>A boost's stand-in button, <paramref name="row"/> places up from the corner; its boost shows it while ready.</summary>
    private static SceneObject AddBoostButton(UiCanvas canvas, string name, int row, string text, Action take)
    {
        var offset = new Vector2(-BoostButtonMargin, BoostButtonMargin + row * (BoostButtonSize.Y + BoostButtonMargin / 2f));
        UiRect rect = HudParts.Place(canvas.Owner, name, new Vector2(1f, 0f), BoostButtonSize, offset);
        UiButton button = HudParts.Button(rect, row == 0 ? HudStyle.Action : HudStyle.Advert, 40f, text, 40f, out _);
        button.SetClickAction(take);
        rect.Owner.SetActive(false);
        return rect.Owner;
    }

    /// <summary>The speaker button that switches music and sound effects on and off (the settings record keeps it).</summary>
    private static void AddSoundToggle(UiCanvas canvas)
    {
        UiRect rect = HudParts.Place(canvas.Owner, SoundToggleName, new Vector2(0f, 1f), new Vector2(SoundToggleSize), SoundToggleOffset);
        float corner = SoundToggleSize / 2f;
        // The outline ring catches the taps on the whole button.
        HudParts.Image(rect.Owner, Palette.Shade(Palette.Cream), corner).RaycastTarget = true;
        UiRect face = HudParts.Fill(rect.Owner, "face", HudStyle.Outline);
        HudParts.Image(face.Owner, Palette.Cream, corner - HudStyle.Outline);

        var toggle = rect.Owner.AddComponent<UiToggle>();
        toggle.ClickSound = SoundLibrary.Click;
        toggle.OnMark = Icon(face, "on", SoundToggleIcons.On);
        toggle.OffMark = Icon(face, "off", SoundToggleIcons.Off);
        // Shows the setting once it is loaded, and flips it when the player taps.
        rect.Owner.AddComponent<SoundToggle>();
    }

    private static SceneObject Icon(UiRect face, string name, IUiSprite picture)
    {
        UiImage icon = HudParts.Image(HudParts.Fill(face.Owner, name, 8f).Owner, Palette.White);
        icon.Sprite = picture;
        return icon.Owner;
    }
}
