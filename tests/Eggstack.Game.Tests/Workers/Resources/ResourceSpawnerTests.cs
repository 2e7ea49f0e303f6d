/*
 * Spawns batches of eggs through a ShaftBed's spawner and checks where they appear, what they hang
 * under and which amount they carry. No step runs after spawning, so the positions read are the
 * spawn positions themselves.
 */
using System.Numerics;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Workers.Resources;

public class ResourceSpawnerTests
{
    /// <summary>
    /// The second entry moves the parent away from the origin, which would expose a spawn position
    /// taken relative to the collect line.
    /// </summary>
    public static TheoryData<Vector3> CollectLinePositions => new()
    {
        Vector3.Zero,
        new Vector3(7f, -3f, 0f),
    };

    [Theory]
    [MemberData(nameof(CollectLinePositions))]
    public void AnEggAppearsInTheLinesSpawnRangeUnderTheCollectLineWhereverThatStands(Vector3 collectLinePosition)
    {
        using var bed = new ShaftBed(collectLinePosition);
        var eggs = new EAmount(12m, 0);

        for (int i = 0; i < 20; i++)
            bed.Spawner.PassResourceToCollectorLine(eggs);

        // The range is an offset from the line: with the line at y -5, eggs must lie within x 2 to
        // 3 and y -5 to -4.5.
        var min = ShaftBed.LinePosition + ShaftBed.SpawnRange[0];
        var max = ShaftBed.LinePosition + ShaftBed.SpawnRange[1];
        Assert.Equal(20, bed.EggsOnTheWay.Count);
        Assert.All(bed.EggsOnTheWay, egg =>
        {
            Assert.Same(bed.CollectLine, egg.Owner.Parent);
            Assert.InRange(egg.Transform.Position.X, min.X, max.X);
            Assert.InRange(egg.Transform.Position.Y, min.Y, max.Y);
            Assert.Equal(0f, egg.Transform.Position.Z);
            // The egg carries the unload's own number; counting happens at the collector.
            Assert.Same(eggs, egg.Amount);
        });
    }

    [Fact]
    public void SpawnedEggsSpreadOverTheRange()
    {
        using var bed = new ShaftBed();

        for (int i = 0; i < 20; i++)
            bed.Spawner.PassResourceToCollectorLine(new EAmount(1m, 0));

        var xs = bed.EggsOnTheWay.Select(egg => egg.Transform.Position.X).ToList();
        var ys = bed.EggsOnTheWay.Select(egg => egg.Transform.Position.Y).ToList();
        // The range is 1 wide and 0.5 high, so twenty eggs must cover more than half of each.
        Assert.True(xs.Max() - xs.Min() > 0.5f);
        Assert.True(ys.Max() - ys.Min() > 0.25f);
    }
}
