using System.Numerics;
using Eggstack.Engine.Tweens;
using Eggstack.Game.Tests.Workers.Bonuses;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Plasma;
using Xunit;

namespace Eggstack.Game.Tests.Workers.Plasma;

public sealed class BoltTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void ALoveBubbleSendsThreeThirdsThatLandInTurnAndMakeTheBallReadyExactlyAtTheThird()
    {
        using var bed = LineWithLoveBubble();
        PlasmaBallBehaviour ball = bed.PlasmaBall;
        var hits = new List<(double At, float Amount, bool ReadyAfter)>();
        ball.PlasmaHit += bolt => hits.Add((bed.Scene.Time.Time, bolt.Amount, ball.PlasmaState));
        double tappedAt = bed.Scene.Time.Time;
        int loveBefore = bed.Workers.LoveMeter;

        bed.Tap(bed.ShownBubbles.Single());

        Assert.Equal(loveBefore + 1, bed.Workers.LoveMeter);
        Assert.Equal(LineBed.BoltWarmup, bed.BoltPool.IdleCount + 3);
        bed.RunSeconds(3f);

        Assert.Equal(3, hits.Count);
        Assert.All(hits, hit => Assert.Equal(1f / 3f, hit.Amount));
        // Each bolt leaves a quarter second after the one before and lands a quarter second after it,
        // before the end of its two-second flight.
        for (int i = 0; i < hits.Count; i++)
            Assert.InRange(hits[i].At - tappedAt, 1f + i * 0.25f, 2f + i * 0.25f + Frame);
        Assert.InRange(hits[1].At - hits[0].At, 0.25 - Frame, 0.25 + Frame);
        Assert.InRange(hits[2].At - hits[1].At, 0.25 - Frame, 0.25 + Frame);
        // The panel hears each landing first. Two thirds are not a worker's worth; the third third is.
        Assert.Equal([false, false, true], hits.Select(hit => hit.ReadyAfter));
        // Every bolt is back, and the pool made none beyond its warm-up.
        Assert.Equal(LineBed.BoltWarmup, bed.BoltPool.IdleCount);
        Assert.Equal(LineBed.BoltWarmup, bed.BoltPool.CreatedCount);
    }

    [Fact]
    public void ABoltRisesThenArcsOntoTheBallEachLegEasedInAndOutAndRestsWhereItEndsIfItNeverMeetsIt()
    {
        using var bed = LineWithLoveBubble();
        // The ball's position as bolts know it moves far off, so no bolt meets the ball.
        var container = bed.Line.GetComponent<FarmContainerBehaviour>()!;
        container.PlasmaBallPosition = new Vector3(40f, 40f, 0f);
        WorkerBonus bubble = bed.ShownBubbles.Single();
        bed.Tap(bubble);
        // Back in its pool, the bubble stays where the tap found it, where the bolts set off.
        Vector3 start = bubble.Transform.Position;
        var bolts = bed.Scene.FindObjectsOfType<BoltBehaviour>().Where(bolt => bolt.IsFlying).ToList();
        Assert.Equal(3, bolts.Count);
        float rise = bolts[0].moveOffset;
        float leg = bolts[0].moveDuration;

        foreach (BoltBehaviour bolt in bolts)
        {
            Assert.Equal(start.Y + rise, bolt.InitialPosition.Y);
            Assert.InRange(bolt.InitialPosition.X, start.X - 0.35f, start.X + 0.35f);
            Assert.Equal(new Vector3(40f, 40.8f, 0f), bolt.FinalPosition);
        }

        // A quarter of the first bolt's first leg: an in-out cubic has covered 1/16 of it; the others wait.
        bed.Host.RunFrames(15, Frame);
        BoltBehaviour first = Assert.Single(bolts, bolt => bolt.Transform.Position != start);
        Vector3 quarter = Vector3.Lerp(start, first.InitialPosition, EasingCurves.Evaluate(Easing.CubicInOut, 0.25f));
        Assert.Equal(quarter.Y, first.Transform.Position.Y, 3);

        // At the first leg's end it stands at the top, then a quarter into the second leg.
        bed.Host.RunFrames(45, Frame);
        Assert.Equal(first.InitialPosition.Y, first.Transform.Position.Y, 3);
        bed.Host.RunFrames(15, Frame);
        Vector3 second = Vector3.Lerp(first.InitialPosition, first.FinalPosition, 0.0625f);
        Assert.Equal(second.X, first.Transform.Position.X, 2);
        Assert.Equal(second.Y, first.Transform.Position.Y, 2);

        // Flights end 2, 2.25 and 2.5 s after the tap, each at the ball's top, out of the pool.
        bed.Host.RunFrames(45, Frame);
        Assert.False(first.IsFlying);
        Assert.Equal(2, bolts.Count(bolt => bolt.IsFlying));
        bed.Host.RunFrames(15, Frame);
        Assert.Equal(1, bolts.Count(bolt => bolt.IsFlying));
        bed.Host.RunFrames(16, Frame);
        Assert.All(bolts, bolt => Assert.False(bolt.IsFlying));
        Assert.All(bolts, bolt => Assert.Equal(bolt.FinalPosition, bolt.Transform.Position));
        Assert.All(bolts, bolt => Assert.NotSame(bed.BoltPool.Owner, bolt.Owner.Parent));
    }

    [Fact]
    public void BoltsOfLaterBubblesReuseTheReturnedOnesFirstInFirstOut()
    {
        using var bed = LineWithLoveBubble();
        bed.Tap(bed.ShownBubbles.Single());
        var firstFlight = bed.Scene.FindObjectsOfType<BoltBehaviour>().Where(bolt => bolt.IsFlying).ToList();
        bed.RunSeconds(3f);
        bed.RunSeconds(3.5f);

        bed.Tap(bed.ShownBubbles.Single());
        var secondFlight = bed.Scene.FindObjectsOfType<BoltBehaviour>().Where(bolt => bolt.IsFlying).ToHashSet();
        Assert.Equal(3, secondFlight.Count);
        Assert.True(secondFlight.SetEquals(firstFlight));
        Assert.Equal(LineBed.BoltWarmup, bed.BoltPool.CreatedCount);
    }

    // A working line whose ball spent its first energy on the first worker, with a love bubble shown.
    private static LineBed LineWithLoveBubble()
    {
        var bed = new LineBed();
        bed.RunSteps(1);
        bed.LevelTo(3);
        Vector3 orb = PlasmaBallTests.OrbCentre(bed);
        bed.Host.TapWorld(new Vector2(orb.X, orb.Y));
        Assert.Equal(1, bed.Workers.NumberOfWorkers);
        bed.RunSeconds(3.5f);
        Assert.IsType<LoveBonus>(bed.ShownBubbles.Single().Bonus);
        Assert.False(bed.PlasmaBall.PlasmaState);
        return bed;
    }
}
