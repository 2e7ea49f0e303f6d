using System.Numerics;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Tests.Workers.Resources;

public class ResourceBehaviourTests : IDisposable
{
    private const float RampMaxX = 0f;
    private const float RampMinX = -2f;

    private readonly EggBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(1f, 1, MovementState.Left)]          // right of the ramp: still on the floor
    [InlineData(-0.5f, 1, MovementState.LeftAndUp)]  // spawned left of the ramp: switches after its first step
    [InlineData(RampMaxX, 1, MovementState.Left)]    // exactly at the ramp: not yet past it
    [InlineData(RampMaxX, 2, MovementState.LeftAndUp)]
    public void AnEggTurnsUpTheRampOnceAStepStartsLeftOfRampMaxX(float startX, int steps, MovementState expected)
    {
        var egg = _bed.Egg(new Vector2(startX, 0f), RampMaxX, RampMinX);

        _bed.RunSteps(steps);

        Assert.Equal(expected, egg.MovementState);
    }

    [Fact]
    public void AnEggWhoseRampExitIsRampMaxXLeavesTheRampAfterOneStepOnIt()
    {
        // With both ends equal the exit drawn is rampMaxX itself.
        var egg = _bed.Egg(new Vector2(-0.1f, 0f), rampMaxX: 0f, rampMinX: 0f);
        Assert.Equal(0f, egg.ResourceMinX);

        _bed.RunSteps(1);
        Assert.Equal(MovementState.LeftAndUp, egg.MovementState);

        _bed.RunSteps(1);
        Assert.Equal(MovementState.Up, egg.MovementState);
    }

    [Fact]
    public void EachLegMovesByItsOwnStepPerPhysicsStep()
    {
        // Speed 2: 0.04 units per step. Floor from x 0.1: two floor steps, then the ramp, then the shaft.
        var egg = _bed.Egg(new Vector2(0.1f, 0f), rampMaxX: 0.05f, rampMinX: 0.05f, speed: 2f);
        var moves = new List<Vector2>();
        var last = EggBed.PositionOf(egg);
        for (int i = 0; i < 5; i++)
        {
            _bed.RunSteps(1);
            var now = EggBed.PositionOf(egg);
            moves.Add(now - last);
            last = now;
        }

        Vector2[] expected =
        [
            new(-0.04f, 0f),   // began at 0.1
            new(-0.04f, 0f),   // began at 0.06, still right of 0.05
            new(-0.04f, 0f),   // began at 0.02: a floor move, then the switch to the ramp
            new(-0.02f, 0.04f),
            new(0f, 0.04f),
        ];
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].X, moves[i].X, 4);
            Assert.Equal(expected[i].Y, moves[i].Y, 4);
        }
    }

    [Fact]
    public void AnEggInTheShaftKeepsRisingWithNoEnd()
    {
        var egg = _bed.Egg(new Vector2(-5f, 0f), RampMaxX, RampMinX, speed: 5f);

        _bed.RunSteps(500);

        Assert.Equal(MovementState.Up, egg.MovementState);
        Assert.True(egg.Transform.Position.Y > 45f);
    }

    [Fact]
    public void EggsAreMirroredAboutHalfTheTimeAndLeaveTheRampWithinItsRange()
    {
        var eggs = Enumerable.Range(0, 60).Select(_ => _bed.Egg(new Vector2(3f, 0f), RampMaxX, RampMinX)).ToList();

        Assert.All(eggs, egg =>
        {
            Assert.Contains(egg.Transform.LocalScale, new[] { new Vector2(1f, 1f), new Vector2(-1f, 1f) });
            Assert.InRange(egg.ResourceMinX, RampMinX, RampMaxX);
        });
        int mirrored = eggs.Count(egg => egg.Transform.LocalScale.X < 0f);
        Assert.InRange(mirrored, 15, 45);
        Assert.True(eggs.Select(egg => egg.ResourceMinX).Distinct().Count() > 50);
    }
}
