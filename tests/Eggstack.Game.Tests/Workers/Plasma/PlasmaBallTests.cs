/*
 * Plays a production line's plasma ball on a headless LineBed, covering taps, the strike,
 * readiness, the line states that show the ball, and bolts landing on it. Each test drives the
 * ball through world taps, direct state calls or bolts pulled from the pool, lets simulated time
 * pass, then reads the ball's events, flags and current animation. OrbCentre supplies the point to
 * tap or land on, and BoltTests uses it too.
 */
using System.Numerics;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Tests.Workers.Bonuses;
using Eggstack.Game.Workers.Plasma;
using Xunit;

namespace Eggstack.Game.Tests.Workers.Plasma;

public sealed class PlasmaBallTests
{
    [Fact]
    public void AFreshLineShowsAReadyBallWhoseTapAddsTheFirstWorkerAndStrikesIgnoringTapsUntilItEnds()
    {
        using var bed = new LineBed();
        // The panel takes the line's first love point as the ball's energy on its own first frame.
        bed.RunSteps(1);
        PlasmaBallBehaviour ball = bed.PlasmaBall;
        Assert.True(ball.Owner.ActiveInHierarchy);
        Assert.True(ball.PlasmaState);
        Assert.Equal(PlasmaBallArt.Ready, ball.CurrentAnimation);

        int clicks = 0;
        ball.PlasmaClicked += () => clicks++;
        TapBall(bed);
        Assert.Equal(1, clicks);
        Assert.Equal(1, bed.Workers.NumberOfWorkers);
        Assert.True(ball.IsCasting);
        Assert.Equal(PlasmaBallArt.Strike, ball.CurrentAnimation);

        // More love during the strike: taps still do nothing until it ends.
        bed.Workers.AddLove(1);
        // Half a second falls inside the strike. The 0.6 s run further down brings the total to
        // about 1.1 s, by which time the strike is over.
        bed.RunSeconds(0.5f);
        TapBall(bed);
        Assert.Equal(1, clicks);
        Assert.Equal(1, bed.Workers.NumberOfWorkers);

        bed.RunSeconds(0.6f);
        Assert.False(ball.IsCasting);
        // The energy was spent on the worker and no bolt brought more: the ball rests.
        Assert.Equal(PlasmaBallArt.Idle, ball.CurrentAnimation);
        // A resting ball still raises PlasmaClicked, so the count reaches 2; being without energy
        // does not silence the event, only a running strike does.
        TapBall(bed);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void ReadyDuringAStrikeWaitsForItsEnd()
    {
        using var bed = new LineBed();
        PlasmaBallBehaviour ball = bed.PlasmaBall;
        ball.SetPlasmaState(false);
        ball.PlasmaStrike();
        ball.SetPlasmaState(true);
        Assert.Equal(PlasmaBallArt.Strike, ball.CurrentAnimation);
        bed.RunSeconds(1.1f);
        Assert.Equal(PlasmaBallArt.Ready, ball.CurrentAnimation);
    }

    [Theory]
    [InlineData(LockedOrNot.Locked, false)]
    [InlineData(LockedOrNot.Building, false)]
    [InlineData(LockedOrNot.Normal, true)]
    [InlineData(LockedOrNot.Upgraded2, true)]
    [InlineData(LockedOrNot.Maxed, false)]
    public void TheBallStandsOnlyInWorkingLines(LockedOrNot state, bool shown)
    {
        using var bed = new LineBed(state: (Eggstack.Game.Lines.ProductionLineStateMachine.ProductionLineStates)state);
        Assert.Equal(shown, bed.PlasmaBall.Owner.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("Bolt(Clone)", 1)]
    [InlineData("Bolt", 0)]
    [InlineData("Worker(Clone)", 0)]
    public void OnlyBoltsReportTheirLandingAndEachGoesBackToThePool(string name, int hits)
    {
        using var bed = new LineBed();
        var reported = new List<BoltBehaviour>();
        bed.PlasmaBall.PlasmaHit += reported.Add;
        BoltBehaviour bolt = bed.BoltPool.Pull(OrbCentre(bed), 0f, null);
        // The name must be set before the steps run, because it decides whether the landing is
        // reported. Whatever the name, the bolt still ends up inactive under the pool.
        bolt.Owner.Name = name;
        bed.RunSteps(3);
        Assert.Equal(hits, reported.Count);
        Assert.All(reported, hit => Assert.Same(bolt, hit));
        Assert.Same(bed.BoltPool.Owner, bolt.Owner.Parent);
        Assert.False(bolt.Owner.ActiveSelf);
    }

    /// <summary>
    /// The numbers are cast straight to ProductionLineStates, so each must equal that of the state
    /// meant there; a mismatch would still compile but test another state.
    /// </summary>
    public enum LockedOrNot
    {
        Locked = 0,
        Building = 2,
        Normal = 3,
        Upgraded2 = 5,
        Maxed = 7,
    }

    /// <summary>
    /// The orb sits at an offset from the ball's transform, so tapping the transform's own position
    /// would aim elsewhere.
    /// </summary>
    internal static Vector3 OrbCentre(LineBed bed) =>
        bed.PlasmaBall.Transform.Position + new Vector3(PlasmaBallArt.OrbCentre, 0f);

    private static void TapBall(LineBed bed)
    {
        Vector3 at = OrbCentre(bed);
        bed.Host.TapWorld(new Vector2(at.X, at.Y));
    }
}
