using System.Numerics;
using Eggstack.Engine.Ui;
using Eggstack.Game.Numbers;
using Eggstack.Game.Shell.Camera;
using Eggstack.Game.Shell.Tutorial;
using Eggstack.Game.Tests.Scene;
using Eggstack.Game.Views.Header;
using static Eggstack.Game.Shell.Tutorial.TutorialManager;

namespace Eggstack.Game.Tests.Shell.Tutorial;

/// <summary>
/// A new player follows the guide from a fresh farm, every step a tap on the screen where the hint
/// points: each tap still does what it does without the guide, and a restart half-way keeps the progress.
/// </summary>
public sealed class TutorialWalkScenarioTests : IDisposable
{
    private readonly GuideBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private GameBed Game => _bed.Game;

    [Fact]
    public void AFreshPlayerWalksTheGuideByTappingWhereItPoints()
    {
        _bed.OpenFirstLine();
        Assert.Equal([PlasmaBallStep], _bed.ShownSteps());
        _bed.TapOnScreen(_bed.Ball.Owner);
        Assert.Single(_bed.First.WorkerManager.Workers);
        Game.ClosePopups();
        Assert.Equal((LineLevelStep, 1), (_bed.Guide!.CurrentStep, _bed.Guide.Counters[PlasmaBallStep]));

        Assert.Equal([LineLevelStep], _bed.ShownSteps());
        _bed.TapOnScreen(_bed.LevelButton.Owner);
        Assert.NotNull(GameBed.WorkingPanelOf(_bed.First).DetailPopup);
        Assert.True(Game.Popups.IsAnyPopupVisible);
        Game.ClosePopups();

        Game.Restart(TimeSpan.Zero);
        Game.Host.RunFrames(2);
        Assert.Equal(SalesLevelStep, _bed.Guide!.CurrentStep);
        Assert.Equal([1, 2, 1, 0, 0, 0], _bed.Guide.Counters);

        Game.Purse.AddCurrency(Game.SalesLine.Level.NextLevelCost());
        Game.Host.RunFrames(1);
        Assert.Contains(SalesLevelStep, _bed.ShownSteps());
        _bed.TapOnScreen(Game.SalesLine.Owner.GetComponentsInChildren<UiButton>().Single(b => b.Owner.Name == Eggstack.Game.Scene.Hud.SalesSignBuilder.UpgradeButtonName).Owner);
        Assert.True(Game.Popups.IsAnyPopupVisible);
        Game.ClosePopups();
        Assert.Equal(TrucksStep, _bed.Guide.CurrentStep);

        Game.SalesLine.Storage.AddResource(new EAmount(500, 0));
        Game.Host.RunFrames(1);
        Assert.Contains(TrucksStep, _bed.ShownSteps());
        _bed.TapOnScreen(Game.SalesLine.Owner);
        Assert.False(Game.SalesLine.VehicleManager.IsAtBaseMultiplierSpeed);
        Assert.Equal(FarmLevelStep, _bed.Guide.CurrentStep);

        Game.Purse.AddCurrency(Game.Farm.FarmLevel.NextLevelRequirementRemaining.Clone());
        Game.Host.RunFrames(1);
        Assert.Contains(FarmLevelStep, _bed.ShownSteps());
        // No receiver is set for the header's button: the interface under the overlay finds it.
        _bed.TapOnScreen(Game.Scene.FindObjectOfType<Farm>()!.upgradeFarm!.Owner);
        Assert.Equal(2, Game.Farm.FarmLevel.Current);
        Assert.Equal((StepCount, 1), (_bed.Guide.CurrentStep, _bed.Guide.Counters[FarmLevelStep]));
    }

    [Fact]
    public void TheBallHintFollowsTheCameraAndLeavesTheBallInSight()
    {
        _bed.OpenFirstLine();
        var overlay = _bed.Guide!.steps[PlasmaBallStep].GetComponent<UiRect>()!;
        Vector2 ballBefore = _bed.ScreenCentreOf(_bed.Ball.Owner);

        // The player pans down towards the lines below, once the farm is taller than the window.
        for (int order = 1; order < 4; order++)
            Game.BuyAndBuild(Game.Line(order));
        Game.Scene.FindObjectOfType<CameraPan>()!.PanBy(-2f);
        Game.Host.RunFrames(1);

        Assert.True(_bed.Shown(PlasmaBallStep));
        Vector2 ball = _bed.ScreenCentreOf(_bed.Ball.Owner);
        Assert.True(Vector2.Distance(ball, ballBefore) > 100f, $"the camera did not pan: the ball stayed at {ball}");
        (Vector2 topLeft, Vector2 size) = overlay.ScreenRectangle;
        Assert.Equal(ball.X, topLeft.X + size.X / 2f, 1f);
        Assert.Equal(ball.Y, topLeft.Y + size.Y / 2f, 1f);

        // The hand and the hint sit outside the ball's rectangle.
        foreach (string part in new[] { "Hand", "Hint" })
        {
            (Vector2 partTopLeft, Vector2 partSize) = overlay.Owner.Children.Single(c => c.Name == part).GetComponent<UiRect>()!.ScreenRectangle;
            bool apart = partTopLeft.Y >= topLeft.Y + size.Y || partTopLeft.Y + partSize.Y <= topLeft.Y
                || partTopLeft.X >= topLeft.X + size.X || partTopLeft.X + partSize.X <= topLeft.X;
            Assert.True(apart, $"{part} covers the ball");
        }
    }
}
