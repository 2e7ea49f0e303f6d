using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Text;
using Eggstack.Engine.Ui;
using Eggstack.Game.Views.Statistics;

namespace Eggstack.Game.Scene.Hud;

/// <summary>
/// The "Statistics" popup: a ribbon with the title, a white row for each figure (its name on the
/// left, the figure on the right) and a note under them on what the coins count. A round close
/// button sits on the window's corner. The <see cref="StatisticsPopup"/> on its root holds the labels.
/// </summary>
public static class StatisticsPopupTemplate
{
    /// <summary>The title on the ribbon.</summary>
    public const string Title = "Statistics";

    /// <summary>The note under the rows, so the total is not read as the trucks' sales alone.</summary>
    public const string CoinsNote = "Coins earned include offline income.";

    // Canvas units, from the window face's top down.
    private static readonly Vector2 WindowSize = new(900f, 1140f);
    private static readonly Vector2 RowSize = new(800f, 100f);
    private const float FirstRowTop = 110f;
    private const float RowStep = 114f;

    /// <summary>The template, registered under <see cref="StatisticsButton.PopupName"/>.</summary>
    public static SceneTemplate Create() => new(StatisticsButton.PopupName, Build);

    private static void Build(SceneObject root)
    {
        Popup popup = PopupParts.Frame(root, WindowSize, HudStyle.Bar, out SceneObject face);
        popup.Title = PopupParts.Ribbon(face, Title, HudStyle.Advert);
        PopupParts.CloseButton(face, popup);
        StatisticsPopup view = root.AddComponent<StatisticsPopup>();

        view.TimePlayedLabel = AddRow(face, 0, "Time played");
        view.CoinsEarnedLabel = AddRow(face, 1, "Coins earned");
        view.BestMinuteLabel = AddRow(face, 2, "Best minute of sales");
        view.EggsSoldLabel = AddRow(face, 3, "Eggs sold");
        view.TrucksSentLabel = AddRow(face, 4, "Trucks sent");
        view.LinesBoughtLabel = AddRow(face, 5, "Lines bought");
        view.LineResetsLabel = AddRow(face, 6, "Line resets");
        view.FarmStartedLabel = AddRow(face, 7, "Farm started");

        UiRect note = HudParts.Place(face, "note", new Vector2(0.5f, 0f), new Vector2(800f, 70f), new Vector2(0f, 40f));
        HudParts.Label(note, CoinsNote, 36f, HudStyle.Caption);
    }

    // The figure takes the right half: a large farm's numbers are long, its names short.
    private static UiLabel AddRow(SceneObject face, int row, string caption)
    {
        UiRect rect = HudParts.Place(face, caption, new Vector2(0.5f, 1f), RowSize, new Vector2(0f, -(FirstRowTop + row * RowStep)));
        SceneObject rowFace = HudParts.Panel(rect, HudStyle.Pill, 36f);
        UiRect captionRect = UiRect.CreateObject("caption", rowFace).Stretch(Vector2.Zero, new Vector2(0.56f, 1f), new Vector2(30f, 8f), new Vector2(0f, 8f));
        HudParts.Label(captionRect, caption, 42f, HudStyle.Caption, TextAlignment.Left);
        UiRect valueRect = UiRect.CreateObject("value", rowFace).Stretch(new Vector2(0.56f, 0f), Vector2.One, new Vector2(0f, 8f), new Vector2(30f, 8f));
        return HudParts.Label(valueRect, "0", 52f, HudStyle.Text, TextAlignment.Right);
    }
}
