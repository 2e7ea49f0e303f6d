using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Shell.Keys;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "Help" popup: a ribbon with the title and, written from <see cref="Hotkeys.All"/>, a row for
/// each key: the key on a white cap, and what it does beside it. A round close button sits on the
/// window's corner; Esc and F1 close it too.
/// </summary>
public static class HelpPopupTemplate
{
    /// <summary>The title on the ribbon.</summary>
    public const string Title = "Keys";

    /// <summary>Names of the label objects in each row, which is named after its command.</summary>
    public const string KeyLabelName = "key";

    /// <inheritdoc cref="KeyLabelName"/>
    public const string DoesLabelName = "does";

    // Canvas units, from the window face's top down.
    private const float WindowWidth = 940f;
    private const float FirstRowTop = 130f;
    private const float RowStep = 96f;
    private const float BottomMargin = 50f;
    private static readonly Vector2 RowSize = new(840f, 84f);
    private const float CapWidth = 270f;
    private const float Gap = 34f;

    /// <summary>The template, registered under <see cref="HotkeyController.HelpPopupName"/>.</summary>
    public static SceneTemplate Create() => new(HotkeyController.HelpPopupName, Build);

    private static void Build(SceneObject root)
    {
        float height = FirstRowTop + Hotkeys.All.Count * RowStep + BottomMargin;
        Popup popup = PopupParts.Frame(root, new Vector2(WindowWidth, height), HudStyle.Bar, out SceneObject face);
        popup.Title = PopupParts.Ribbon(face, Title, HudStyle.Action);
        PopupParts.CloseButton(face, popup);
        for (int i = 0; i < Hotkeys.All.Count; i++)
            AddRow(face, FirstRowTop + i * RowStep, Hotkeys.All[i]);
    }

    private static void AddRow(SceneObject face, float top, Hotkey hotkey)
    {
        UiRect row = HudParts.Place(face, hotkey.Command.ToString(), new Vector2(0.5f, 1f), RowSize, new Vector2(0f, -top));

        UiRect cap = HudParts.Place(row.Owner, "cap", new Vector2(0f, 0.5f), new Vector2(CapWidth, RowSize.Y), pivot: new Vector2(0f, 0.5f));
        SceneObject capFace = HudParts.Panel(cap, HudStyle.Pill, 24f);
        HudParts.Label(HudParts.Fill(capFace, KeyLabelName, 6f), hotkey.KeyName, 42f, HudStyle.Text);

        UiRect does = UiRect.CreateObject(DoesLabelName, row.Owner)
            .Stretch(insetLowerLeft: new Vector2(CapWidth + Gap, 0f), insetUpperRight: Vector2.Zero);
        HudParts.Label(does, hotkey.Does, 46f, HudStyle.Text, TextAlignment.Left);
    }
}
