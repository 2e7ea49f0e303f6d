/*
 * Runs LineBed lines to see where workers are placed and how lines share out the monster kinds.
 * Workers are added through the manager, then their points are compared with the container's
 * position plus the lane's offset, since lanes are set in the container's space and walked in
 * world space. Kinds are chosen when a manager is first asked for one, and the farm's used and
 * unlocked lists record the result.
 */
using System.Numerics;

namespace Eggstack.Game.Tests.Workers.Manager;

/// <summary>Where workers appear and walk, and which monster kind a line gets.</summary>
public sealed class WorkerManagerLaneTests
{
    [Fact]
    public void EachWorkerWalksTheLaneOfItsPlaceStepsDownwardFromTheFirst()
    {
        using var bed = new LineBed(lanes: 4);
        bed.RunSteps(1);
        // The level limits how many workers may be added, so four lanes need level 4 before the
        // loop.
        bed.LevelUpTo(4);
        for (int i = 0; i < 4; i++)
            bed.Manager.AddWorkerWithoutLove();

        for (int lane = 0; lane < 4; lane++)
        {
            var worker = bed.Manager.GetWorkerByIndex(lane);
            // Lane 3 lies at 20 - 0.5 x 3 = 18.5.
            float y = LineBed.ContainerPosition.Y - LineBed.LaneSpacing * lane;
            Assert.Equal(new Vector2(10f, y), worker.Movement.LoadPoint);
            Assert.Equal(new Vector2(10f + LineBed.LaneLength, y), worker.Movement.UnloadPoint);
            Assert.Equal(lane, worker.Owner.SiblingIndex);
            Assert.Same(bed.Manager.workersContainer, worker.Owner.Parent);
        }
    }

    /// <summary>
    /// Reset only marks the old objects for destruction, so they are still children of the
    /// container when the new worker is added. The new one must still get sibling index 0 and order
    /// 0, because its place decides its lane.
    /// </summary>
    [Fact]
    public void WorkerAddedInTheFrameOfAResetTakesTheFirstPlaceAtOnce()
    {
        using var bed = new LineBed(lanes: 4);
        bed.RunSteps(1);
        bed.LevelUpTo(2);
        bed.Manager.AddWorkerWithoutLove();
        bed.Manager.AddWorkerWithoutLove();

        bed.Manager.Reset();
        bed.Manager.AddWorkerWithoutLove();

        var worker = bed.Manager.GetWorkerByIndex(0);
        Assert.Equal(0, worker.Owner.SiblingIndex);
        Assert.Equal(0, worker.SaveWorkersData().order);
        // Two workers awaiting destruction plus the new one.
        Assert.Equal(3, bed.Manager.workersContainer!.Children.Count);
    }

    [Fact]
    public void NewWorkerAppearsAtTheSpawnPositionOfTheContainer()
    {
        using var bed = new LineBed();
        bed.Manager.AddWorkerWithoutLove();

        var worker = bed.Manager.GetWorkerByIndex(0);
        Assert.Equal(LineBed.ContainerPosition + LineBed.SpawnPosition, worker.Transform.Position);
        // WorkerSpawnPosition is in the container's space; TransformPoint turns it into the world
        // position checked above.
        Assert.Equal(LineBed.ContainerPosition + LineBed.SpawnPosition, bed.Manager.workersContainer!.Transform.TransformPoint(bed.Manager.WorkerSpawnPosition()));
        Assert.Equal(20m, Units.Eggs.Worth(worker.Capacity.Value));
    }

    /// <summary>
    /// Only the size of the spacing counts: 0.5 and -0.5 both put lane 2 at y -1.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(-0.5f)]
    public void LanesStepDownwardFromTheFirstWhicheverWayTheLastPointLies(float spacing)
    {
        using var bed = new LineBed(lanes: 3, laneSpacing: spacing);

        Assert.Equal(
            [new(0f, 0f, 0f), new(0f, -0.5f, 0f), new(0f, -1f, 0f)],
            Enumerable.Range(0, 3).Select(bed.Manager.LoadPointOf));
        Assert.Equal(new Vector3(LineBed.LaneLength, -1f, 0f), bed.Manager.UnloadPointOf(2));
    }

    [Fact]
    public void LinesTakeKindsNotYetUsedUntilEveryKindHasHadItsTurn()
    {
        using var bed = new LineBed(kinds: 3, lines: 4);

        // GetWorkerSO makes each line choose its kind, and ToArray forces the three choices to
        // happen here, before the farm's lists are read.
        var first = Enumerable.Range(0, 3).Select(i => bed.ManagerOf(i).GetWorkerSO().id).ToArray();
        Assert.Equal(3, first.Distinct().Count());
        // Taking the third and last kind empties the used list and leaves all three unlocked, so
        // the fourth line can choose again and becomes the only entry.
        Assert.Empty(bed.Farm.UsedUnitsID);
        Assert.Equal(3, bed.Farm.UnlockedUnitsID.Count);

        string fourth = bed.ManagerOf(3).GetWorkerSO().id;
        Assert.Contains(fourth, first);
        Assert.Equal([fourth], bed.Farm.UsedUnitsID);
    }

    [Fact]
    public void LineChoosesItsKindOnceAndDressesEveryWorkerInIt()
    {
        using var bed = new LineBed(kinds: 3);
        bed.RunSteps(1);
        bed.LevelUpTo(2);
        bed.Manager.AddWorkerWithoutLove();
        var kind = bed.Manager.GetWorkerSO();
        bed.Manager.AddWorkerWithoutLove();

        Assert.Equal(kind.id, bed.Manager.UnitID);
        Assert.All(bed.Manager.Workers, w => Assert.Same(kind, w.WorkerSO));
        // A single entry after two adds shows that the second worker did not make the line choose
        // again.
        Assert.Equal([kind.id], bed.Farm.UsedUnitsID);
    }
}
