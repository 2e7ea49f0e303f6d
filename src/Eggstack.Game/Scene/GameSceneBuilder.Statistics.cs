using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Shell.Audio;
using Eggstack.Game.Statistics;
using Eggstack.Game.Views.Statistics;

namespace Eggstack.Game.Scene;

// The player's statistics: their keeper, and the chart button that opens their popup.
public sealed partial class GameSceneBuilder
{
    /// <summary>Name of the statistics button's object on the interface canvas.</summary>
    public const string StatisticsButtonName = "Statistics Button";

    // Canvas units: under the header's right end, as the speaker hangs under its left one.
    private static readonly Vector2 StatisticsButtonOffset = new(-(SoundToggleOffset.X + SoundToggleSize), SoundToggleOffset.Y);

    // The keeper finds the farm, the sales line and the farm's actions when it is created, after the whole build.
    private static void AddStatistics(SceneGraph scene, UiCanvas canvas)
    {
        scene.CreateObject("Statistics").AddComponent<StatisticsKeeper>();

        (UiRect rect, UiRect face) = AddRoundButton(canvas, StatisticsButtonName, StatisticsButtonOffset, anchor: Vector2.One);
        var button = rect.Owner.AddComponent<UiButton>();
        button.ClickSound = SoundLibrary.Click;
        Icon(face, "chart", StatisticsIcon.Chart);
        button.SetClickAction(rect.Owner.AddComponent<StatisticsButton>().Open);
    }
}
