/*
 * Follows a production line through its states, from Locked through Unlocked and Building to
 * Normal, and covers lines that start in a later state. A LineBed launches the scene, the first
 * frame enters the initial state and creates its panel, and the tests then act through the current
 * state object or the panel's button. StateChanged reports each entry with a flag that marks the
 * initial one. Saved lines have to be seeded before Launch. Other tests cover missing or wrong
 * presenters, the first love point and the completion of a line loaded as maxed.
 */
using Eggstack.Engine.Ui;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Manager;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Lines;

public class ProductionLineStateMachineTests
{
    // The line of order 1 stays locked at farm level 1, so every initial state can be watched as it is entered.
    [Theory]
    [InlineData(States.Locked, typeof(Locked))]
    [InlineData(States.Unlocked, typeof(Unlocked))]
    [InlineData(States.Building, typeof(Building))]
    [InlineData(States.Normal, typeof(Normal))]
    [InlineData(States.Upgraded1, typeof(Upgraded))]
    [InlineData(States.Upgraded2, typeof(Upgraded))]
    [InlineData(States.Upgraded3, typeof(Upgraded))]
    [InlineData(States.Maxed, typeof(Maxed))]
    public void TheInitialStateIsEnteredBeforeTheFirstFrameWithItsOwnPanel(States initial, Type stateClass)
    {
        using var bed = new LineBed().Launch(sceneLines: 2, initialState: initial);
        var machine = bed.Line(1).StateMachine;
        var seen = new List<(States, bool)>();
        // Attached between Launch and the first frame, because the initial state is entered in
        // that frame and would otherwise be missed.
        machine.StateChanged += (m, isInitial) => seen.Add((m.ActualState, isInitial));

        bed.RunFrames();

        Assert.Equal(initial, machine.ActualState);
        Assert.IsType(stateClass, machine.CurrentState);
        // The enum's number doubles as the state id, so reordering the enum members changes the
        // ids.
        Assert.Equal((int)initial, machine.CurrentState!.GetStateId());
        Assert.Equal([(initial, true)], seen);
        // Single also proves that no second panel was left under the line.
        var panel = Assert.Single(machine.Owner.Children, child => child.Name.EndsWith("Panel(Clone)", StringComparison.Ordinal));
        Assert.Same(panel, machine.CurrentState.ProductionLineObject());
        Assert.Equal(bed.Line(1).Transform.Position, panel.Transform.Position);
    }

    [Fact]
    public void ALockedLineWhoseLevelIsReachedIsBuyableInItsFirstFrameAndTheInnerChangeIsRaisedFirst()
    {
        // Order 0 unlocks at level 0, so Locked finds its level reached while it is still being
        // entered.
        using var bed = new LineBed().Launch(sceneLines: 1);
        var machine = bed.Line(0).StateMachine;
        var seen = new List<(States, bool)>();
        machine.StateChanged += (m, isInitial) => seen.Add((m.ActualState, isInitial));

        bed.RunFrames();

        Assert.IsType<Unlocked>(machine.CurrentState);
        // Entering Locked switches to Unlocked and raises that change with false. Only then does
        // the outer entry raise its own event with true, and by that time ActualState already
        // reads Unlocked. A listener that waits for the initial flag therefore never sees Locked
        // here.
        Assert.Equal([(States.Unlocked, false), (States.Unlocked, true)], seen);
        bed.RunFrames();
        // The locked panel is gone by the end of the frame; only the buyable one remains.
        Assert.Single(machine.Owner.Children, child => child.Name.EndsWith("Panel(Clone)", StringComparison.Ordinal));
    }

    /// <summary>
    /// The moves a transition row can script; the test carries them out in order on a single line.
    /// </summary>
    public enum Step
    {
        /// <summary>
        /// Raises the farm by one level. Order 1 needs level 3, so from level 1 the first step
        /// leaves it Locked and the second unlocks it.
        /// </summary>
        FarmLevelUp,
        Buy,
        BuyWithoutMoney,
        /// <summary>
        /// Moves the clock by the line's own build time: 30 seconds for order 1 and 0 for order 0.
        /// </summary>
        WaitForBuild,
        FinishAd,
    }

    // line order, initial state, steps, the state after them
    public static TheoryData<int, States, Step[], States> Transitions => new()
    {
        { 1, States.Locked, [Step.FarmLevelUp], States.Locked },
        { 1, States.Locked, [Step.FarmLevelUp, Step.FarmLevelUp], States.Unlocked },
        { 1, States.Locked, [Step.FarmLevelUp, Step.FarmLevelUp, Step.BuyWithoutMoney], States.Unlocked },
        { 1, States.Locked, [Step.FarmLevelUp, Step.FarmLevelUp, Step.Buy], States.Building },
        { 1, States.Locked, [Step.FarmLevelUp, Step.FarmLevelUp, Step.Buy, Step.WaitForBuild], States.Normal },
        { 1, States.Locked, [Step.FarmLevelUp, Step.FarmLevelUp, Step.Buy, Step.FinishAd], States.Normal },
        { 0, States.Locked, [Step.Buy], States.Building },
        { 0, States.Locked, [Step.Buy, Step.WaitForBuild], States.Normal },
    };

    [Theory]
    [MemberData(nameof(Transitions))]
    public void TheLineMovesOnlyForward(int order, States initial, Step[] steps, States expected)
    {
        // One line more than the order, so the line under test is the last in the stack.
        using var bed = new LineBed().Launch(sceneLines: order + 1, initialState: initial);
        bed.RunFrames();
        var line = bed.Line(order);

        foreach (var step in steps)
        {
            switch (step)
            {
                case Step.FarmLevelUp:
                    bed.LevelUpFarm();
                    break;
                case Step.Buy:
                    bed.GiveCoins(1m, 9);
                    // StateOf expects the line to be in Unlocked already, so a row must unlock it
                    // before it buys.
                    Assert.True(LineBed.StateOf<Unlocked>(line).TryToBuyProductionLine());
                    break;
                case Step.BuyWithoutMoney:
                    bed.GiveCoins(0m);
                    Assert.False(LineBed.StateOf<Unlocked>(line).TryToBuyProductionLine());
                    break;
                case Step.WaitForBuild:
                    bed.Host.AdvanceClock(TimeSpan.FromSeconds(line.Unlockable.UnlockTimeInSeconds));
                    // The clock alone finishes nothing; the building state notices the passed date
                    // when a frame runs.
                    bed.RunFrames();
                    break;
                case Step.FinishAd:
                    // Ends the build at once, with neither clock nor frame.
                    LineBed.StateOf<Building>(line).FinishAd();
                    break;
            }
        }

        // No frame runs after a bare Buy, so order 0 still reads Building although its build time
        // is 0.
        Assert.Equal(expected, line.StateMachine.ActualState);
    }

    [Fact]
    public void BuyingThroughThePanelsButtonStartsTheBuild()
    {
        using var bed = new LineBed().Launch(sceneLines: 1);
        bed.RunFrames();
        // Through the purse, so the panel hears the coins and its button comes on.
        bed.Farm.FarmCurrency.AddCurrency(new ECurrency(600m, 0));

        bed.TapButton(bed.Line(0), 0);

        Assert.True(bed.Line(0).Unlockable.IsBought);
        // Order 0 builds in 0 seconds and may already be past Building after the tap, so the test
        // asks only that Unlocked was left.
        Assert.NotEqual(States.Unlocked, bed.Line(0).StateMachine.ActualState);
    }

    [Fact]
    public void ABuildingLineReadsItsDatesAndFinishingEarlyAnnouncesTheBuildOnce()
    {
        using var bed = new LineBed().Launch(sceneLines: 2);
        var line = BuySecondLine(bed);
        var building = LineBed.StateOf<Building>(line);
        int built = 0;
        line.Unlockable.Built += () => built++;

        Assert.Equal(LineBed.StartDate.AddSeconds(30), building.GetUnlockDate());
        Assert.Equal(LineBed.StartDate, building.GetStartBuildingDate());
        building.FinishAd();
        // The second call goes to a state the line has already left, and must not raise Built
        // again.
        building.FinishAd();

        Assert.Equal(States.Normal, line.StateMachine.ActualState);
        Assert.Equal(1, built);
    }

    [Fact]
    public void ATemplateWithoutAPresenterStopsTheChangeWithItsMessage()
    {
        var presenters = LineBed.PresenterTemplates();
        // Templates are indexed by state id, so slot 1 belongs to Unlocked. An order 0 line
        // reaches it in its first frame.
        presenters[1] = null;
        using var bed = new LineBed().Launch(sceneLines: 1, presenters: presenters);
        int changes = 0;
        bed.Line(0).StateMachine.StateChanged += (_, _) => changes++;

        var failure = Assert.Throws<InvalidOperationException>(() => bed.RunFrames());

        Assert.Equal("Wrong Prefab in StateMachine or No StatePresenter!", failure.Message);
        // The new state is recorded before its presenter is looked up, and StateChanged is raised
        // only after that succeeds. A failure therefore leaves ActualState at Unlocked with no
        // event raised.
        Assert.Equal(States.Unlocked, bed.Line(0).StateMachine.ActualState);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void APresenterOfTheWrongKindIsATypeError()
    {
        var presenters = LineBed.PresenterTemplates();
        // Puts the Locked presenter in the slot of Unlocked: a presenter is found, but the cast to
        // the expected type fails.
        presenters[1] = presenters[0];
        using var bed = new LineBed().Launch(sceneLines: 1, presenters: presenters);

        Assert.Throws<InvalidCastException>(() => bed.RunFrames());
    }

    [Fact]
    public void StartingAStateWithoutItsPresenterIsAnError()
    {
        using var bed = new LineBed().Launch(sceneLines: 2);
        bed.RunFrames();
        var machine = bed.Line(1).StateMachine;

        // States built by hand never had a panel made for them, so OnStart has no presenter.
        // Building words its message differently from the other two.
        Assert.Equal("StatePresenter Missing!", Assert.Throws<InvalidOperationException>(() => new Normal(machine).OnStart()).Message);
        Assert.Equal("StatePresenter Missing!", Assert.Throws<InvalidOperationException>(() => new Locked(machine).OnStart()).Message);
        Assert.Equal("_statePresenter Missing!", Assert.Throws<InvalidOperationException>(() => new Building(machine).OnStart()).Message);
    }

    // saved level, saved love meter, love after the start
    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(5, 0, 1)]
    [InlineData(1, 0, 1)]
    [InlineData(1, 1, 1)] // at level 1 the meter may hold one point, so it gets no second
    public void ANormalLineGetsItsFirstLovePointOnlyWhenFreshOrEmpty(int level, int love, int expected)
    {
        // Launch is held back because the saved lines must be on disk before the game loads them.
        using var bed = new LineBed();
        bed.SeedLines(LineBed.Record(0, States.Normal, level, isBought: true, isBuilt: true,
            workers: new WorkerManagerData { loveMeter = love }));
        bed.Launch(sceneLines: 1);

        bed.RunFrames();

        // A saved level 5 line with 3 points keeps 3, while one with none is given 1.
        Assert.Equal(expected, bed.Line(0).WorkerManager.LoveMeter);
    }

    [Fact]
    public void TheLevelButtonOfAMaxedWorkforceBelowTheCapOnlyLogsReset()
    {
        using var bed = new LineBed().Launch(sceneLines: 1, initialState: States.Normal);
        bed.RunFrames();
        var line = bed.Line(0);
        bed.GiveCoins(1m, 9);
        for (int i = 0; i < 4; i++)
            LineBed.StateOf<Normal>(line).ButtonAction();
        // Maxes the workforce while the line is at level 5, so only the level condition for a
        // reset is unmet.
        line.WorkerManager.InitMaxed();
        // A copy is needed because currency objects can change in place; holding the purse's own
        // object would compare it with itself.
        var coins = bed.Farm.FarmCurrency.Currency.Clone();

        // With maxed workers the button no longer buys levels, even though the line is below the
        // cap and has the money.
        LineBed.StateOf<Normal>(line).ButtonAction();

        Assert.Equal(5, line.Level.Current);
        Assert.Equal(States.Normal, line.StateMachine.ActualState);
        Assert.True(coins.IsEqual(bed.Farm.FarmCurrency.Currency));
        Assert.Equal(1m, bed.Farm.FarmCurrency.CurrencyMultiplier);
        Assert.Equal(15, line.WorkerManager.NumberOfWorkers);
        Assert.Contains(bed.Host.LogSink.Entries, entry => entry.Message == "Reset");
    }

    [Fact]
    public void ALineLoadedAsMaxedIsCompletedAtStart()
    {
        using var bed = new LineBed();
        // The save is deliberately incomplete: level 7 and two workers, one of them not upgraded.
        // Entering Maxed must fill in the rest.
        var workers = new WorkerManagerData { loveMeter = 4 };
        workers.workersData.Add(new() { order = 0 });
        workers.workersData.Add(new() { order = 1, isUpgraded = true });
        bed.SeedLines(LineBed.Record(0, States.Maxed, level: 7, isBought: true, isBuilt: true, workers: workers));
        bed.Launch(sceneLines: 1);

        bed.RunFrames();

        var line = bed.Line(0);
        Assert.IsType<Maxed>(line.StateMachine.CurrentState);
        Assert.Equal(30, line.Level.Current);
        Assert.True(line.WorkerManager.IsMaxed);
        // Index 14 is the last of the fifteen workers and was not in the save: (20 + 145) × 8 =
        // 1320.
        Assert.Equal(15, line.WorkerManager.NumberOfUpgradedWorkers);
        // Workers added to complete the line work at the capped level: (20 + 5 × 29) × 8 for the maxed tier.
        LineAsserts.Money(1320m, 0, line.WorkerManager.GetWorkerByIndex(14).CalculateCapacityAfterProductionLineResets());
    }

    [Fact]
    public void ThePanelOfAWorkingLineFollowsItsWorkers()
    {
        using var bed = new LineBed().Launch(sceneLines: 1, initialState: States.Normal);
        bed.RunFrames();
        var panel = bed.Line(0).StateMachine.CurrentState!.StateObject!.GetComponent<ProductionLineWorking>();
        var label = Assert.IsType<UiLabel>(panel?.unitCountLabel);
        Assert.Equal("0/1", label.Text);

        // No love is added first, because the point a fresh line receives on entering Normal pays
        // for this worker.
        LineBed.StateOf<Normal>(bed.Line(0)).TryToSpawnWorker();

        Assert.Equal("1/1", label.Text);
    }

    // The second line needs farm level 3 and takes 30 s to build.
    private static ProductionLineController BuySecondLine(LineBed bed)
    {
        // The lines must have entered their states before the farm levels up. The 3000 coins are
        // exactly the price of order 1, and the purchase moves the line to Building without
        // another frame.
        bed.RunFrames();
        bed.LevelUpFarm();
        bed.LevelUpFarm();
        bed.GiveCoins(3000m);
        var line = bed.Line(1);
        LineBed.StateOf<Unlocked>(line).TryToBuyProductionLine();
        return line;
    }
}
