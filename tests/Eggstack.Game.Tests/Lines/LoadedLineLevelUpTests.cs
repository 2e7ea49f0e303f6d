using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Workers.Manager;
using States = Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates;

namespace Eggstack.Game.Tests.Lines;

// A line loaded from its record, then levelled up: the worker manager must follow every level
// before the state and the panel act on it, whatever bought state the line was saved in.
public class LoadedLineLevelUpTests
{
    private const int WorkerSlots = 15;

    // saved state, saved level, saved workers, level-ups, then: state, level, workers, upgraded workers
    public static TheoryData<States, int, int, int, States, int, int, int> Cases => new()
    {
        // A working line adds no worker itself; its panel must see the new level's limits.
        { States.Normal, 3, 2, 2, States.Normal, 5, 2, 0 },
        { States.Upgraded1, 1, 1, 4, States.Upgraded1, 5, 5, 0 },
        // Past the 15th slot each level-up upgrades a worker instead.
        { States.Upgraded2, 14, 14, 3, States.Upgraded2, 17, 15, 2 },
        // Every level to the cap brings its worker or upgrade, so the first tier can reset...
        { States.Upgraded1, 1, 1, 29, States.Upgraded1, 30, 15, 15 },
        // ...and the last becomes maxed.
        { States.Upgraded3, 1, 1, 29, States.Maxed, 30, 15, 15 },
        // A maxed line saved below the cap works at the cap, its saved workers too; it cannot rise further.
        { States.Maxed, 7, 2, 3, States.Maxed, 30, 15, 15 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryLevelUpAfterLoadingIsFollowedByTheWorkersFirst(States saved, int savedLevel, int savedWorkers, int levelUps,
        States expectedState, int expectedLevel, int expectedWorkers, int expectedUpgraded)
    {
        using var bed = new LineBed();
        var workers = new WorkerManagerData { loveMeter = savedWorkers };
        for (int i = 0; i < savedWorkers; i++)
            workers.workersData.Add(new() { order = i });
        bed.SeedLines(LineBed.Record(0, saved, savedLevel, isBought: true, isBuilt: true, workers: workers));
        bed.Launch(sceneLines: 1, presenters: WitnessPanels());
        bed.RunFrames();
        var line = bed.Line(0);
        var witness = line.StateMachine.CurrentState!.StateObject!.GetComponent<LevelUpWitnessPresenter>();
        bed.GiveCoins(1m, 12);

        for (int i = 0; i < levelUps; i++)
            ((BoughtState)line.StateMachine.CurrentState!).ButtonAction();

        Assert.Equal(expectedState, line.StateMachine.ActualState);
        Assert.Equal(expectedLevel, line.Level.Current);
        var manager = line.WorkerManager;
        Assert.Equal(expectedWorkers, manager.NumberOfWorkers);
        Assert.Equal(expectedUpgraded, manager.NumberOfUpgradedWorkers);
        foreach (var worker in manager.Workers)
        {
            Assert.True(manager.WorkerProductionOnLevel(expectedLevel).IsEqual(worker.Capacity.Value),
                $"worker {worker.Owner.SiblingIndex} carries the production of another level");
            Assert.Equal(manager.SpeedModifierOnLevel(expectedLevel), worker.Movement.SpeedFromLevels);
        }
        if (witness is not null)
        {
            var expectedHeard = Enumerable.Range(savedLevel + 1, levelUps).Select(level => (level, Math.Min(level, WorkerSlots)));
            Assert.Equal(expectedHeard, witness.Heard);
        }
    }

    // The shipped panels, with the working and upgraded ones replaced by witnesses.
    private static SceneTemplate?[] WitnessPanels()
    {
        var panels = LineBed.PresenterTemplates();
        for (int state = (int)States.Normal; state <= (int)States.Upgraded3; state++)
            panels[state] = new SceneTemplate("Witness Panel", panel => panel.AddComponent<LevelUpWitnessPresenter>());
        return panels;
    }
}
