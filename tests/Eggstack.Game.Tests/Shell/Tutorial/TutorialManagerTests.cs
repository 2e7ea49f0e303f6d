/*
 * Checks the guide's hints against the running game: each test brings the farm to a state, places
 * the guide by LoadGuide or by play, runs a frame and reads which hints are shown. The frame
 * matters, because the guide reacts to changed coins, eggs or popups when the scene updates. xUnit
 * builds a new instance for each case, so each one starts from its own GuideBed and disposes it
 * afterwards.
 */
using Eggstack.Engine.Ui;
using Eggstack.Game.Numbers;
using Eggstack.Game.Shell.Tutorial;
using Eggstack.Game.Tests.Scene;
using static Eggstack.Game.Shell.Tutorial.TutorialManager;

namespace Eggstack.Game.Tests.Shell.Tutorial;

/// <summary>When each hint of the guide shows and hides, in the whole game scene.</summary>
public sealed class TutorialManagerTests : IDisposable
{
    private readonly GuideBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private GameBed Game => _bed.Game;

    [Fact]
    public void TheBallHintShowsOnlyWhileTheFirstLinesBallIsReady()
    {
        Game.Host.RunFrames(2);
        Assert.False(_bed.Shown(PlasmaBallStep)); // the line is not bought yet: no ball

        _bed.OpenFirstLine();
        Assert.True(_bed.Ball.PlasmaState);
        Assert.True(_bed.Shown(PlasmaBallStep));

        _bed.Ball.SetPlasmaState(false);
        Game.Host.RunFrames(1);
        Assert.False(_bed.Shown(PlasmaBallStep));
    }

    [Fact]
    public void TheBlankStepPassesByItselfOnTheNextFrame()
    {
        Game.Host.RunFrames(1);
        // Passing the ball step counts 1 for it and lands on the blank step. One frame later the
        // blank step has moved on with its counter at 2, which is enough for completion, so no tap
        // is needed there.
        _bed.Guide!.NextStep(PlasmaBallStep);
        Assert.Equal(BlankStep, _bed.Guide.CurrentStep);

        Game.Host.RunFrames(1);
        Assert.Equal(LineLevelStep, _bed.Guide.CurrentStep);
        Assert.Equal([1, 2, 0, 0, 0, 0], _bed.Guide.Counters);
    }

    [Fact]
    public void TheLineLevelHintComesBackWhileALevelIsAffordableUntilTappedTwice()
    {
        _bed.OpenFirstLine();
        _bed.LoadGuide(LineLevelStep, 3, 2, 0, 0, 0, 0);
        Game.Host.RunFrames(1);
        Assert.True(_bed.Shown(LineLevelStep));

        _bed.TapOnScreen(_bed.LevelButton.Owner);
        // The first tap raises this hint's counter from 0 to 1 and, as it is the current step,
        // moves the guide on to the sales level.
        Assert.Equal((SalesLevelStep, 1), (_bed.Guide!.CurrentStep, _bed.Guide.Counters[LineLevelStep]));
        // The tap opened the line's popup, and no hint shows while a popup is open.
        Game.ClosePopups();
        Game.Host.RunFrames(1);
        Assert.True(_bed.Shown(LineLevelStep)); // a tap on an earlier hint counts but moves nothing on

        _bed.TapOnScreen(_bed.LevelButton.Owner);
        Game.ClosePopups();
        // The level is made affordable again, so the hint can only be missing because of its two
        // taps and not for want of coins.
        Game.Purse.AddCurrency(_bed.First.Level.LevelUpCost());
        Game.Host.RunFrames(1);
        Assert.True(_bed.First.Level.CanAffordLevelUp);
        Assert.False(_bed.Shown(LineLevelStep));
        Assert.Equal((SalesLevelStep, 2), (_bed.Guide.CurrentStep, _bed.Guide.Counters[LineLevelStep]));
    }

    /// <summary>
    /// Rows are taps so far, stored eggs and whether the hint shows. The eggs must exceed 100 *
    /// (taps + 1): with one tap 200 is too few and 201 is enough. After two taps the hint is
    /// learnt, and even 10,000 eggs don't bring it back.
    /// </summary>
    public static TheoryData<int, int, bool> TruckHintThresholds => new()
    {
        { 0, 100, false },
        { 0, 101, true },
        { 1, 200, false },
        { 1, 201, true },
        { 2, 10_000, false },
    };

    [Theory]
    [MemberData(nameof(TruckHintThresholds))]
    public void TheTruckHintNeedsAHundredStoredEggsMoreThanItsTapsSoFar(int taps, int storedEggs, bool shown)
    {
        Game.Host.RunFrames(1);
        // The farm counter stays at 0 so that the row with two taps doesn't complete the guide,
        // which would leave no guide for Shown to ask.
        _bed.LoadGuide(TrucksStep, 3, 2, 2, 2, taps, 0);
        // As if a truck were on its way already: the next one waits, so the stored eggs stay as they are.
        Game.SalesLine.VehicleManager.IsSendingTrucks = true;
        Game.SalesLine.Storage.AddResource(new EAmount(storedEggs, 0));
        Game.Host.RunFrames(1);

        Assert.Equal(shown, _bed.Shown(TrucksStep));
    }

    [Fact]
    public void NoHintShowsWhileAPopupIsOpen()
    {
        _bed.OpenFirstLine();
        // With the last step current, the earlier hints may show too, so a single frame can bring
        // up every hint but the blank one.
        _bed.LoadGuide(FarmLevelStep, 0, 2, 0, 0, 0, 0);
        Game.SalesLine.Storage.AddResource(new EAmount(500, 0));
        Game.Purse.AddCurrency(Game.Farm.FarmLevel.NextLevelRequirementRemaining.Clone());
        Game.Host.RunFrames(1);
        Assert.Equal([PlasmaBallStep, LineLevelStep, SalesLevelStep, TrucksStep, FarmLevelStep], _bed.ShownSteps());

        // Opened past the guide, as a popup of another part of the game would be.
        Game.Scene.Input.DeliverTap(_bed.LevelButton.Owner);
        Game.Host.RunFrames(1);
        Assert.True(Game.Popups.IsAnyPopupVisible);
        Assert.Empty(_bed.ShownSteps());

        Game.ClosePopups();
        Game.Host.RunFrames(1);
        Assert.Contains(FarmLevelStep, _bed.ShownSteps());
    }

    [Theory]
    [InlineData(StepCount, new[] { 3, 2, 2, 2, 2, 2 })]
    [InlineData(FarmLevelStep, new[] { 2, 2, 2, 2, 2, 5 })] // complete is every counter at 2 or more, wherever the step is
    public void ASaveWithEveryHintLearntEndsTheGuideOnTheFirstFrame(int step, int[] counters)
    {
        Game.Host.RunFrames(1);
        _bed.LoadGuide(step, counters);
        Game.Host.RunFrames(1);
        Assert.Null(_bed.Guide);
        Assert.DoesNotContain(Game.Scene.FindObjectsOfType<TutorialStep>(includeInactive: false), s => !s.Owner.IsDestroyPending);

        Game.Restart(TimeSpan.Zero);
        Assert.NotNull(_bed.Guide); // built with the scene, until its first frame reads the full counters
        Game.Host.RunFrames(1);
        Assert.Null(_bed.Guide);
    }

    /// <summary>
    /// The first row isn't Base64. The others decode to JSON with one fault each: two counters
    /// instead of six, a step past the end, a negative counter, and no counters.
    /// </summary>
    public static TheoryData<string> DamagedRecords => new()
    {
        "not a save at all",
        Base64("""{"tutorialStep":2,"steps":[1,2]}"""),
        Base64("""{"tutorialStep":9,"steps":[0,0,0,0,0,0]}"""),
        Base64("""{"tutorialStep":2,"steps":[1,2,-1,0,0,0]}"""),
        Base64("""{"tutorialStep":2}"""),
    };

    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void ADamagedRecordStartsTheGuideAfresh(string fileText)
    {
        _bed.OpenFirstLine();
        // Progress is put well past the start first, so the ball step and zero counters at the end
        // prove that the damaged record was dropped and not merely that nothing had been played.
        _bed.LoadGuide(TrucksStep, 3, 2, 1, 1, 0, 0);
        Game.Restart(TimeSpan.Zero, dataDirectory =>
            File.WriteAllText(Path.Combine(dataDirectory, "saves", TutorialManager.SaveKey + ".json"), fileText));
        Game.Host.RunFrames(2);

        Assert.Equal(PlasmaBallStep, _bed.Guide!.CurrentStep);
        Assert.All(_bed.Guide.Counters, count => Assert.Equal(0, count));
        Assert.True(_bed.Shown(PlasmaBallStep)); // the loaded line's ball is ready again after the restart
    }

    private static string Base64(string json) => Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(json));
}
