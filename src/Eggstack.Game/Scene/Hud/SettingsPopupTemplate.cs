using System.Globalization;
using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Numbers;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Shell.Audio;
using Eggstack.Game.Views.Settings;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "Settings" popup: under the ribbon, a white row each for the sound effects, the music and the
/// low-CPU mode with an on/off switch; the notation key (each suffix with its power of ten, in four
/// columns); the data folder's path with a copy button; the buttons that copy the farm to the
/// clipboard and paste one from it; and where the keys are explained. The
/// <see cref="SettingsPopup"/> on its root holds the controls.
/// </summary>
public static class SettingsPopupTemplate
{
    /// <summary>The title on the ribbon.</summary>
    public const string Title = "Settings";

    /// <summary>Names of the popup's buttons' objects.</summary>
    public const string CopyFolderButtonName = "copy folder";

    /// <inheritdoc cref="CopyFolderButtonName"/>
    public const string CopyFarmButtonName = "copy farm";

    /// <inheritdoc cref="CopyFolderButtonName"/>
    public const string PasteFarmButtonName = "paste farm";

    /// <summary>The line saying where the keys are explained.</summary>
    public const string KeysLine = "Keys: F1";

    // Canvas units, from the window face's top down.
    private static readonly Vector2 WindowSize = new(960f, 1270f);
    private static readonly Vector2 RowSize = new(860f, 104f);
    private const float FirstRowTop = 110f;
    private const float RowStep = 122f;
    private const float KeyHeadingTop = 482f;
    private const float KeyTop = 540f;
    private const int KeyColumns = 4;
    private static readonly Vector2 KeyCell = new(215f, 66f);
    private const float FolderTop = 824f;
    private const float FarmButtonsTop = 1012f;
    private const float KeysTop = 1176f;
    private static readonly Rgba Quiet = Palette.Shade(HudStyle.Bar).Lerp(HudStyle.Text, 0.6f);

    /// <summary>The template, registered under <see cref="SettingsPopup.PopupName"/>.</summary>
    public static SceneTemplate Create() => new(SettingsPopup.PopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.Frame(root, WindowSize, HudStyle.Bar, out SceneObject face);
        popup.Title = PopupParts.Ribbon(face, Title, HudStyle.Advert);
        SettingsPopup view = root.AddComponent<SettingsPopup>();
        PopupParts.CloseButton(face, popup);

        (view.EffectsToggle, view.EffectsOffLabel) = AddSwitchRow(face, 0, "Sound effects");
        (view.MusicToggle, view.MusicOffLabel) = AddSwitchRow(face, 1, "Music");
        (view.LowCpuToggle, _) = AddSwitchRow(face, 2, "Low CPU mode");
        view.NotationKeyLabels = AddNotationKey(face);
        (view.FolderLabel, view.CopyFolderButton) = AddFolderRow(face);
        view.CopyFarmButton = AddFarmButton(face, CopyFarmButtonName, "Copy farm", new Vector2(0f, 1f), new Vector2(50f, -FarmButtonsTop), HudStyle.Advert);
        view.PasteFarmButton = AddFarmButton(face, PasteFarmButtonName, "Paste farm", Vector2.One, new Vector2(-50f, -FarmButtonsTop), HudStyle.Action);

        UiRect keys = HudParts.Place(face, "keys", new Vector2(0.5f, 1f), new Vector2(RowSize.X, 70f), new Vector2(0f, -KeysTop));
        HudParts.Label(keys, KeysLine, 46f, HudStyle.Text);
    }

    // A white row with its caption on the left and an on/off switch on the right; returns the switch and its "Off" face's label.
    private static (UiToggle Toggle, UiLabel OffLabel) AddSwitchRow(SceneObject face, int row, string caption)
    {
        UiRect rect = HudParts.Place(face, caption, new Vector2(0.5f, 1f), RowSize, new Vector2(0f, -(FirstRowTop + row * RowStep)));
        SceneObject rowFace = HudParts.Panel(rect, HudStyle.Pill, 40f);
        UiRect captionRect = UiRect.CreateObject("caption", rowFace).Stretch(Vector2.Zero, new Vector2(0.58f, 1f), new Vector2(36f, 6f), new Vector2(0f, 6f));
        HudParts.Label(captionRect, caption, 48f, HudStyle.Text, TextAlignment.Left);

        UiRect switchRect = HudParts.Place(rowFace, "switch", new Vector2(1f, 0.5f), new Vector2(320f, 80f), new Vector2(-14f, 0f));
        HudParts.Image(switchRect.Owner, Palette.Shade(HudStyle.Track), 40f).RaycastTarget = true;
        var toggle = switchRect.Owner.AddComponent<UiToggle>();
        toggle.ClickSound = SoundLibrary.Click;
        // Without a sound device the switch fades into the row, like every control out of reach.
        toggle.DisabledTint = HudStyle.Faded;
        toggle.OnMark = SwitchFace(switchRect, "on", HudStyle.Gain, "On", HudStyle.LightText, out _);
        toggle.OffMark = SwitchFace(switchRect, "off", HudStyle.Track, "Off", HudStyle.Text, out UiLabel offLabel);
        return (toggle, offLabel);
    }

    private static SceneObject SwitchFace(UiRect switchRect, string name, Rgba colour, string text, Rgba textColour, out UiLabel label)
    {
        UiRect faceRect = HudParts.Fill(switchRect.Owner, name, HudStyle.Outline);
        HudParts.Image(faceRect.Owner, colour, 40f - HudStyle.Outline);
        label = HudParts.Label(HudParts.Fill(faceRect.Owner, "label", 6f), text, 40f, textColour);
        return faceRect.Owner;
    }

    // Every suffix of the display text with its power of ten, row by row in four columns.
    private static UiLabel[] AddNotationKey(SceneObject face)
    {
        UiRect heading = HudParts.Place(face, "notation", new Vector2(0.5f, 1f), new Vector2(RowSize.X, 56f), new Vector2(0f, -KeyHeadingTop));
        HudParts.Label(heading, "Number suffixes", 40f, Quiet);
        (string Suffix, int PowerOfTen)[] suffixes = EHighNotationNumbers.Suffixes.ToArray();
        float left = -KeyCell.X * KeyColumns / 2f;
        var labels = new UiLabel[suffixes.Length];
        for (int i = 0; i < suffixes.Length; i++)
        {
            var (suffix, power) = suffixes[i];
            var offset = new Vector2(left + i % KeyColumns * KeyCell.X, -(KeyTop + i / KeyColumns * KeyCell.Y));
            UiRect cell = HudParts.Place(face, "suffix " + suffix, new Vector2(0.5f, 1f), KeyCell, offset, new Vector2(0f, 1f));
            labels[i] = HudParts.Label(cell, KeyText(suffix, power), 40f, HudStyle.Text);
        }
        return labels;
    }

    // "K  10³": the suffix, then its power of ten with the exponent raised.
    private static string KeyText(string suffix, int powerOfTen) =>
        string.Create(CultureInfo.InvariantCulture, $"{suffix}  10<voffset=0.4em><size=90%>{powerOfTen}</size></voffset>");

    // The caption, then a white row with the path on the left and the copy button on the right.
    private static (UiLabel Path, UiButton Copy) AddFolderRow(SceneObject face)
    {
        UiRect caption = HudParts.Place(face, "folder caption", new Vector2(0.5f, 1f), new Vector2(RowSize.X, 56f), new Vector2(0f, -FolderTop));
        HudParts.Label(caption, "Data folder", 40f, Quiet);
        UiRect rect = HudParts.Place(face, "folder", new Vector2(0.5f, 1f), RowSize, new Vector2(0f, -(FolderTop + 60f)));
        SceneObject rowFace = HudParts.Panel(rect, HudStyle.Pill, 40f);
        UiRect pathRect = UiRect.CreateObject("path", rowFace).Stretch(Vector2.Zero, Vector2.One, new Vector2(30f, 6f), new Vector2(220f, 6f));
        UiLabel path = HudParts.Label(pathRect, "", 36f, HudStyle.Text, TextAlignment.Left);
        path.Wrap = false;

        UiRect copyRect = HudParts.Place(rowFace, CopyFolderButtonName, new Vector2(1f, 0.5f), new Vector2(190f, 84f), new Vector2(-12f, 0f));
        UiButton copy = HudParts.Button(copyRect, HudStyle.Advert, 30f, "Copy", 40f, out _);
        return (path, copy);
    }

    private static UiButton AddFarmButton(SceneObject face, string name, string caption, Vector2 anchor, Vector2 offset, Rgba colour)
    {
        UiRect rect = HudParts.Place(face, name, anchor, new Vector2(410f, 130f), offset);
        return HudParts.Button(rect, colour, 40f, caption, 50f, out _);
    }
}
