/*
 * Follows eggs up to the collector in a ShaftBed and checks that they are counted in the sales
 * line's storage only on arrival, then returned to the pool. The bed's AddedEvents counter tells
 * when an arrival has happened, and Stored gives the total.
 */
using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Tests.Workers.Resources;

public class CollectorTests
{
    [Fact]
    public void AnEggRollsUpTheRampAndTheShaftIntoTheCollectorAndOnlyThenCountsInTheStorage()
    {
        using var bed = new ShaftBed();
        var eggs = new EAmount(7m, 3);

        bed.Spawner.PassResourceToCollectorLine(eggs);
        var egg = Assert.Single(bed.EggsOnTheWay);
        bed.RunSteps(1);
        Assert.True(bed.Stored.IsEqual(new EAmount(0m, 0)));

        bed.Host.RunUntil(() => bed.AddedEvents > 0, maxFrames: 400, EggBed.Step);

        Assert.True(bed.Stored.IsEqual(new EAmount(7m, 3)));
        Assert.Equal(1, bed.AddedEvents);
        Assert.False(egg.Owner.ActiveSelf);
        Assert.Same(bed.Pool.Owner, egg.Owner.Parent);
        Assert.Empty(bed.EggsOnTheWay);
    }

    [Fact]
    public void TwoEggsEnteringOneCollectorInTheSameStepAddBoth()
    {
        using var bed = new ShaftBed();
        // From one shared start both eggs gain the same height per step, on the ramp as in the
        // shaft, so they enter together even if their random ramp exits differ.
        var below = new Vector3(ShaftBed.CollectorCentre.X, -1f, 0f);
        var first = bed.Pool.Pull(below, 0f, bed.CollectLine);
        var second = bed.Pool.Pull(below, 0f, bed.CollectLine);
        first.Initialize(new EAmount(3m, 0));
        second.Initialize(new EAmount(4m, 0));

        bed.Host.RunUntil(() => bed.AddedEvents > 0, maxFrames: 200, EggBed.Step);

        Assert.Equal(2, bed.AddedEvents);
        Assert.True(bed.Stored.IsEqual(new EAmount(7m, 0)));
        Assert.False(first.Owner.ActiveSelf);
        Assert.False(second.Owner.ActiveSelf);
        // Equal counts mean that no egg the pool ever made is still out.
        Assert.Equal(bed.Pool.CreatedCount, bed.Pool.IdleCount);
    }

    [Fact]
    public void ABodyWithoutAnEggEnteringTheCollectorChangesNothing()
    {
        using var bed = new ShaftBed();
        var stranger = bed.CollectLine.CreateChild("Stranger");
        stranger.Transform.Position = new Vector3(ShaftBed.CollectorCentre.X, -1f, 0f);
        // It has a body and a trigger like an egg's, but no Resource component.
        var body = stranger.AddComponent<Rigidbody2D>();
        var trigger = stranger.AddComponent<CircleCollider2D>();
        trigger.IsTrigger = true;
        trigger.Radius = 0.2f;

        body.MovePosition(new Vector2(ShaftBed.CollectorCentre.X, 0f));
        bed.RunSteps(2);

        // Proves the overlap really took place; without it, the unchanged storage could merely
        // mean that the stranger missed the collector.
        Assert.True(bed.Host.ActiveScene!.Physics.IsTouching(trigger, bed.Collector.GetComponent<BoxCollider2D>()!));
        Assert.Equal(0, bed.AddedEvents);
        Assert.True(bed.Stored.IsEqual(new EAmount(0m, 0)));
        Assert.True(stranger.ActiveSelf);
        Assert.Same(bed.CollectLine, stranger.Parent);
    }
}
