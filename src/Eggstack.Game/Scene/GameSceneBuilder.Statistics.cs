using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Statistics;
using Eggstack.Game.Views.Statistics;

namespace Eggstack.Game.Scene;

// The player's statistics: their keeper, and the chart button that opens their popup.
public sealed partial class GameSceneBuilder
{
    /// <summary>Name of the statistics button's object on the interface canvas.</summary>
    public const string StatisticsButtonName = "Statistics Button";

    // Canvas units. A round button hanging under the header's right end, as the sound toggle hangs
    // under its left one; the corner itself is left free for one more such button.
    private const float StatisticsButtonSize = 110f;
    private static readonly Vector2 StatisticsButtonOffset = new(-(30f + StatisticsButtonSize + 20f), -(HeaderBuilder.Height + 18f));

    // The keeper finds the farm, the sales line and the farm's actions when it is created, after the whole build.
    private static void AddStatistics(SceneGraph scene, UiCanvas canvas)
    {
        scene.CreateObject("Statistics").AddComponent<StatisticsKeeper>();

        UiRect rect = HudParts.Place(canvas.Owner, StatisticsButtonName, Vector2.One, new Vector2(StatisticsButtonSize), StatisticsButtonOffset);
        UiButton button = HudParts.Button(rect, Palette.Cream, StatisticsButtonSize / 2f, "", 10f, out UiLabel label);
        HudParts.Image(label.Owner, Palette.White).Sprite = StatisticsIcon.Chart;
        button.SetClickAction(rect.Owner.AddComponent<StatisticsButton>().Open);
    }
}
