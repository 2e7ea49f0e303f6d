/*
 * Checks the stack of production lines as a whole: the order and place of its lines, how it grows,
 * and how it is saved and loaded. Finishing a build appends one locked line below, while buying a
 * line or starting with a working one appends nothing. A saved stack replaces the lines that the
 * scene brings, and an unreadable save leaves them in place. Tests that load a stack seed records
 * before Launch, and then run frames so that the states are entered.
 */
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Resources;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Lines;

public class ProductionLinesManagerTests
{
    [Fact]
    public void TheManagerCollectsTheScenesLinesInStackOrder()
    {
        using var bed = new LineBed().Launch(sceneLines: 3);

        Assert.Equal([0, 1, 2], bed.Lines.Select(line => line.Order));
        Assert.Same(bed.Line(2).Owner, bed.Manager.GetLastProductionLineObject());
    }

    [Fact]
    public void OnlyEveryFifthLineAfterTheFirstKeepsItsCollector()
    {
        using var bed = new LineBed().Launch(sceneLines: 11);

        bed.RunFrames();

        // Inactive children are searched too, so a collector that was merely hidden would still be
        // counted. Order 0 has none although 0 is a multiple of 5.
        var withCollector = bed.Lines.Where(line => line.GetComponentInChildren<Collector>(includeInactive: true) is not null)
            .Select(line => line.Order);
        Assert.Equal([5, 10], withCollector);
    }

    [Fact]
    public void FinishingABuildAppendsExactlyOneLineOneStepBeyondAndBuyingAddsNone()
    {
        using var bed = new LineBed().Launch(sceneLines: 2);
        bed.RunFrames();
        bed.LevelUpFarm();
        bed.LevelUpFarm();
        bed.GiveCoins(1m, 9);
        int added = 0;
        bed.Manager.ProductionLineAdded += () => added++;

        Assert.True(LineBed.StateOf<Unlocked>(bed.Line(1)).TryToBuyProductionLine());
        bed.RunFrames();
        // Checked between the purchase and the end of the build, so a line added too early would
        // show here.
        Assert.Equal(2, bed.Lines.Count);

        bed.Host.AdvanceClock(TimeSpan.FromSeconds(30));
        // More frames than the build needs, so that a second line appended by mistake would be
        // caught.
        bed.RunFrames(3);

        Assert.Equal(States.Normal, bed.Line(1).StateMachine.ActualState);
        Assert.Equal(3, bed.Lines.Count);
        Assert.Equal(1, added);
        var newLine = bed.Line(2);
        Assert.Equal(2, newLine.Order);
        Assert.Equal(LineBed.FirstLineY + 2 * LineBed.LineStep, newLine.Transform.Position.Y, 4);
        // Order 2 needs farm level 7 and the farm is at 3, so the new line stays locked.
        Assert.Equal(States.Locked, newLine.StateMachine.ActualState);
    }

    [Fact]
    public void TheNewLineBringsItsOwnSuccessorWhenItIsBuilt()
    {
        using var bed = new LineBed().Launch(sceneLines: 1);
        bed.RunFrames();
        bed.GiveCoins(1m, 9);

        LineBed.StateOf<Unlocked>(bed.Line(0)).TryToBuyProductionLine();
        // Order 0 builds in 0 seconds, so these frames finish it and append the line of order 1.
        bed.RunFrames(2);
        for (int i = 0; i < 2; i++)
            bed.LevelUpFarm();
        bed.RunFrames();
        LineBed.StateOf<Unlocked>(bed.Line(1)).TryToBuyProductionLine();
        // Skips the 30-second build; the appended line must trigger the growth just as the scene's
        // line did.
        LineBed.StateOf<Building>(bed.Line(1)).FinishAd();
        bed.RunFrames();

        Assert.Equal(3, bed.Lines.Count);
        Assert.Equal([States.Normal, States.Normal, States.Locked], bed.Lines.Select(line => line.StateMachine.ActualState));
    }

    /// <summary>
    /// The ways a line can already be working at launch without finishing a build in this run.
    /// </summary>
    public enum Start
    {
        SceneNormal,
        LoadedNormal,
        LoadedUpgraded,
    }

    [Theory]
    [InlineData(Start.SceneNormal)]
    [InlineData(Start.LoadedNormal)]
    [InlineData(Start.LoadedUpgraded)]
    public void ALineThatStartsWorkingAddsNoLine(Start start)
    {
        using var bed = new LineBed();
        if (start == Start.LoadedNormal)
            bed.SeedLines(LineBed.Record(0, States.Normal, isBought: true, isBuilt: true));
        if (start == Start.LoadedUpgraded)
            bed.SeedLines(LineBed.Record(0, States.Upgraded2, isBought: true, isBuilt: true));
        // Loaded starts give the scene the Locked state, so a working line can only come from the
        // save.
        bed.Launch(sceneLines: 1, initialState: start == Start.SceneNormal ? States.Normal : States.Locked);

        bed.RunFrames(3);

        Assert.Single(bed.Lines);
    }

    [Fact]
    public void ALineLoadedAsBuildingWhoseDatePassedFinishesOnTheFirstFrameAndAddsTheNext()
    {
        using var bed = new LineBed();
        // The build ended an hour before the start date, while the game was not running.
        bed.SeedLines(LineBed.Record(0, States.Building, isBought: true,
            startBuildingDate: LineBed.StartDate.AddHours(-2), unlockDate: LineBed.StartDate.AddHours(-1)));
        bed.Launch(sceneLines: 1);
        var seen = new List<(States, bool)>();
        bed.Line(0).StateMachine.StateChanged += (machine, isInitial) => seen.Add((machine.ActualState, isInitial));
        Assert.False(bed.Line(0).Unlockable.IsBuilt); // not finished at load

        bed.RunFrames();

        // The line first enters Building as its initial state and then finishes as an ordinary
        // change. That ordinary finish is what appends the next line, so finishing during load
        // would leave the stack one line short.
        Assert.Equal([(States.Building, true), (States.Normal, false)], seen);
        Assert.Equal(2, bed.Lines.Count);
        Assert.Equal(1, bed.Line(1).Order);
    }

    [Fact]
    public void LoadingThreeLinesOverADifferentSceneLeavesExactlyTheSavedStack()
    {
        using var bed = new LineBed();
        var workers = new WorkerManagerData { loveMeter = 2, workerID = "horn" };
        workers.workersData.Add(new() { order = 0 });
        bed.SeedLines(
            LineBed.Record(0, States.Normal, level: 4, isBought: true, isBuilt: true, workers: workers),
            LineBed.Record(1, States.Building, isBought: true, unlockDate: LineBed.StartDate.AddMinutes(5)),
            LineBed.Record(2, States.Locked));
        bed.Launch(sceneLines: 5);

        bed.RunFrames();

        Assert.Equal(3, bed.Lines.Count);
        // The saved lines must be the manager's only children, in stack order.
        Assert.Equal(bed.Lines.Select(line => line.Owner), bed.Manager.Owner.Children);
        // The scene's own five are gone by the end of the first frame.
        Assert.Equal(3, bed.Scene.FindObjectsOfType<ProductionLineController>().Count);
        Assert.Equal([0, 1, 2], bed.Lines.Select(line => line.Order));
        // Positions are worked out from the order, 3 units down for each line: order 2 sits at -6.
        Assert.Equal([0f, -3f, -6f], bed.Lines.Select(line => line.Transform.Position.Y));
        Assert.Equal([States.Normal, States.Building, States.Locked], bed.Lines.Select(line => line.StateMachine.ActualState));
        Assert.Equal(4, bed.Line(0).Level.Current);
        Assert.Equal(1, bed.Line(0).WorkerManager.NumberOfWorkers);
        Assert.Equal("horn", bed.Line(0).WorkerManager.UnitID);
        Assert.Contains("ProductionLines Load Files Ready", bed.Host.LogSink.Messages);
    }

    [Fact]
    public void AnUnreadableStackLeavesTheScenesLines()
    {
        using var bed = new LineBed().Launch(sceneLines: 2);
        // The first run supplies the data directory. It ends before the file is written, so it
        // cannot save over the bad text.
        bed.Host.Dispose();
        var file = SaveFile(bed);
        // The folder may not exist yet, and WriteAllText does not create it.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "not base64 at all!");
        bed.Launch(sceneLines: 2);

        bed.RunFrames();

        Assert.Equal(2, bed.Lines.Count);
        // The ready message belongs to a successful load only.
        Assert.DoesNotContain("ProductionLines Load Files Ready", bed.Host.LogSink.Messages);
    }

    [Fact]
    public void UnlockedLinesCountBuyableAndBuildingOnesAsWellAsBoughtOnes()
    {
        using var bed = new LineBed();
        bed.SeedLines(
            LineBed.Record(0, States.Normal, isBought: true, isBuilt: true),
            LineBed.Record(1, States.Building, isBought: true, unlockDate: LineBed.StartDate.AddDays(1)),
            LineBed.Record(2, States.Unlocked),
            LineBed.Record(3, States.Locked));
        bed.Launch();

        bed.RunFrames();

        // Normal, Building and Unlocked count, Locked does not. The line of order 2 counts by its
        // saved state, although the farm is below the level 7 it needs.
        Assert.Equal(3, bed.Manager.NumberOfUnlockedProductionLines);
    }

    [Fact]
    public void TheWholeStackSurvivesARestart()
    {
        using var bed = new LineBed().Launch(sceneLines: 1);
        bed.RunFrames();
        bed.GiveCoins(1m, 9);
        LineBed.StateOf<Unlocked>(bed.Line(0)).TryToBuyProductionLine();
        bed.RunFrames(2);
        var normal = LineBed.StateOf<Normal>(bed.Line(0));
        // Spends the love point given on entering Normal, so one worker is there to be saved.
        normal.TryToSpawnWorker();
        normal.ButtonAction();
        normal.ButtonAction();
        bed.LevelUpFarm();
        bed.LevelUpFarm();
        bed.RunFrames();
        LineBed.StateOf<Unlocked>(bed.Line(1)).TryToBuyProductionLine();
        // Kept to prove that the end date itself is saved, so a restart does not begin the build
        // again.
        var unlockDate = bed.Line(1).Unlockable.UnlockDate;

        // The scene again brings one line, so the second can only come from the save. Ten of the
        // 30 build seconds pass here.
        bed.Restart(TimeSpan.FromSeconds(10), sceneLines: 1);
        bed.RunFrames();

        Assert.Equal(2, bed.Lines.Count);
        Assert.Equal(3, bed.Line(0).Level.Current);
        Assert.Equal(1, bed.Line(0).WorkerManager.NumberOfWorkers);
        Assert.Equal(States.Normal, bed.Line(0).StateMachine.ActualState);
        Assert.Equal(States.Building, bed.Line(1).StateMachine.ActualState);
        Assert.Equal(unlockDate, bed.Line(1).Unlockable.UnlockDate);

        // The rest of the build passes while the game runs; then the stack grows again.
        bed.Host.AdvanceClock(TimeSpan.FromSeconds(20));
        bed.RunFrames(2);
        Assert.Equal(3, bed.Lines.Count);
    }

    /// <summary>
    /// Must match the place the manager saves to; with another path the bad text would never be
    /// read and the test would prove nothing.
    /// </summary>
    private static string SaveFile(LineBed bed) =>
        Path.Combine(bed.Host.DataDirectory, "saves", ProductionLinesManager.SaveKey + ".json");
}
