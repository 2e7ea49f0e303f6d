/*
 * Checks how a production line at its cap trades its levels and workers for a higher currency
 * multiplier, tier by tier, until it is maxed. Each test launches a one-line LineBed that starts
 * in Normal, runs frames so that the state is entered, and gives coins before pressing the state's
 * button. FillNormalLine brings the line to level 30 with its workforce bought, and the tests then
 * press on or look at the refusal. The last test checks the profit formula on a partly levelled
 * line.
 */
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.States;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Lines;

public class PrestigeResetTests
{
    [Fact]
    public void AFullLineResetsThroughTheThreeTiersIntoMaxed()
    {
        using var bed = new LineBed().Launch(sceneLines: 1, initialState: States.Normal);
        bed.RunFrames();
        bed.GiveCoins(1m, 30);
        var line = bed.Line(0);
        var entered = new List<States>();
        // Attached after the first frames, so the list leaves out the entry into Normal.
        line.StateMachine.StateChanged += (machine, _) => entered.Add(machine.ActualState);

        FillNormalLine(bed, line);
        Assert.True(line.WorkerManager.IsMaxed);
        // At the cap with a maxed workforce, the same button that buys levels resets the line
        // instead.
        LineBed.StateOf<Normal>(line).ButtonAction();

        for (int tier = 1; tier <= 3; tier++)
        {
            var upgraded = LineBed.StateOf<Upgraded>(line);
            Assert.Equal(3 + tier, upgraded.StateId);
            // Each tier starts over: level 1, one free worker, a full love meter, a higher multiplier.
            Assert.Equal(1, line.Level.Current);
            Assert.Equal(1, line.WorkerManager.NumberOfWorkers);
            Assert.Equal(line.WorkerManager.LoveMeterCap, line.WorkerManager.LoveMeter);
            Assert.Equal(1m + 0.02m * tier, bed.Farm.FarmCurrency.CurrencyMultiplier);

            // Every level-up brings a free worker, then free upgrades once the slots are full.
            while (line.Level.Current < 30)
                upgraded.ButtonAction();
            // The reset gave one worker and the 29 level-ups from 1 to 30 give 29 more steps: 30
            // in all, enough for 15 workers and 15 upgrades.
            bed.RunFrames();
            if (tier < 3)
            {
                Assert.True(line.WorkerManager.IsMaxed);
                // Tiers 1 and 2 need this extra press at the cap to move on; after tier 3 the
                // state is already Maxed.
                upgraded.ButtonAction();
            }
        }

        // The level-up that completed the last tier moved the line to maxed at once.
        Assert.IsType<Maxed>(line.StateMachine.CurrentState);
        Assert.Equal([States.Upgraded1, States.Upgraded2, States.Upgraded3, States.Maxed], entered);
        Assert.Equal(30, line.Level.Current);
        Assert.True(line.WorkerManager.IsMaxed);
        Assert.Equal(1.06m, bed.Farm.FarmCurrency.CurrencyMultiplier);
    }

    [Fact]
    public void ALineAtItsCapWithAWorkerNotUpgradedCannotReset()
    {
        using var bed = new LineBed().Launch(sceneLines: 1, initialState: States.Normal);
        bed.RunFrames();
        bed.GiveCoins(1m, 30);
        var line = bed.Line(0);
        FillNormalLine(bed, line, upgradesLeftOut: 1);

        Assert.True(line.Level.IsMaxed);
        // The direct call and the button are both tried, and neither may change the level, the
        // workers or the multiplier.
        Assert.False(line.ResetProductionLine());
        LineBed.StateOf<Normal>(line).ButtonAction();

        Assert.Equal(States.Normal, line.StateMachine.ActualState);
        Assert.Equal(30, line.Level.Current);
        Assert.Equal(15, line.WorkerManager.NumberOfWorkers);
        Assert.Equal(1m, bed.Farm.FarmCurrency.CurrencyMultiplier);
    }

    [Fact]
    public void ProfitPerSecondIsProductionTimesSpeedTimesWorkersOverTen()
    {
        using var bed = new LineBed().Launch(sceneLines: 1, initialState: States.Normal);
        bed.RunFrames();
        bed.GiveCoins(1m, 30);
        var line = bed.Line(0);
        var normal = LineBed.StateOf<Normal>(line);
        for (int i = 0; i < 10; i++)
            normal.ButtonAction();
        // Each spawn is preceded by one point of love, which pays for the worker.
        for (int i = 0; i < 3; i++)
        {
            line.WorkerManager.AddLove(1);
            normal.TryToSpawnWorker();
        }

        // Level 11 of order 0: 20 + 5 × 10 = 70 eggs per unload at speed 1.1, three workers.
        Assert.Equal(3, normal.GetNumberOfWorkers());
        // 70 × 1.1 × 3 / 10 = 23.1.
        LineAsserts.Money(23.1m, 0, normal.GetProfitPerSecond());
    }

    // Levels the line to its cap, fills the love meter, and spends it on fifteen workers and their upgrades.
    private static void FillNormalLine(LineBed bed, ProductionLineController line, int upgradesLeftOut = 0)
    {
        // Levelling must come first: at level 1 the love meter holds a single point, too few for
        // the purchases below.
        var normal = LineBed.StateOf<Normal>(line);
        while (line.Level.Current < 30)
            normal.ButtonAction();
        while (line.WorkerManager.CanCollectLove)
            line.WorkerManager.AddLove(1);
        // Fifteen workers and fifteen upgrades take 30 calls; with upgradesLeftOut at 1, 29 calls
        // leave one worker not upgraded.
        for (int i = 0; i < 30 - upgradesLeftOut; i++)
            normal.TryToSpawnWorker();
        bed.RunFrames();
    }
}
