/*
 * Checks how a fever changes game speed and how it moves between resting, ready and running. Two
 * clocks matter here. Running frames advances game time, which the fever scales, while Advance
 * moves the wall clock, which decides when a fever ends or becomes ready, and then runs one frame
 * so the boost can react.
 */
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;

namespace Eggstack.Game.Tests.Economy.Boosts;

public sealed class FeverTimeTests : IDisposable
{
    private readonly BoostBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void FeverSpeedsUpPhysicsStepsAndRoutineWaitsByItsFactor(int factor)
    {
        // RunBoost works while the boost is still resting, so the test need not wait 30 s first.
        _bed.Fever.RunBoost(factor);
        int stepsBefore = _bed.PhysicsSteps;
        _bed.Host.RunFrames(60);

        // Sixty frames make one second, which holds 50 physics steps at normal speed: 100 at
        // factor 2 and 200 at factor 4.
        Assert.Equal(50 * factor, _bed.PhysicsSteps - stepsBefore);

        var waiter = _bed.Scene.CreateObject("waiter").AddComponent<OneSecondWaiter>();
        _bed.Host.RunFrames(1); // the routine starts and begins its wait
        int frames = _bed.Host.RunUntil(() => waiter.Done, maxFrames: 120);
        // One second of game time takes 60 / factor frames, so 30 or 15, with one frame of slack
        // either way for where the wait begins and ends.
        Assert.InRange(frames, 60 / factor - 1, 60 / factor + 1);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void FeverEndsByTheWallClockHoweverFastTheGameRuns(int factor)
    {
        _bed.Fever.RunBoost(factor);

        // Ten seconds of frames at fever speed, but the wall clock stands still.
        _bed.Host.RunSeconds(10);
        Assert.True(_bed.Fever.IsBoostActive);
        Assert.Equal(factor, _bed.Host.Time.TimeScale);

        _bed.Advance(10);
        Assert.False(_bed.Fever.IsBoostActive);
        Assert.Equal(1f, _bed.Host.Time.TimeScale);
    }

    [Fact]
    public void FeverCyclesFromRestToReadyToRunningAndBackShowingItsControlOnlyWhenReady()
    {
        var activations = new List<bool>();
        int readies = 0;
        _bed.Fever.BoostActivated += activations.Add;
        _bed.Fever.BoostIsReady += () => readies++;
        SceneObject button = _bed.Fever.boostButtons[0];
        Assert.False(button.ActiveSelf);

        // The ready moment is inclusive: 29.9 s is too early and 30 s is enough. The same boundary
        // is tested again after the run, counted from its end.
        _bed.Advance(29.9);
        Assert.False(_bed.Fever.IsReady);
        _bed.Advance(0.1);
        Assert.True(_bed.Fever.IsReady);
        Assert.True(button.ActiveSelf);
        Assert.Equal(1, readies);

        _bed.Fever.RunBoost(2);
        Assert.False(button.ActiveSelf);
        Assert.False(_bed.Fever.IsReady);
        _bed.Advance(10);
        _bed.Advance(29.9);
        Assert.False(button.ActiveSelf);
        _bed.Advance(0.1);

        Assert.True(button.ActiveSelf);
        Assert.Equal([true, false], activations);
        Assert.Equal(2, readies);
    }

    [Fact]
    public void LeavingTheSceneDuringAFeverPutsTheGameSpeedBack()
    {
        _bed.Fever.RunBoost(4);
        _bed.Host.RunFrames(1);

        // The time scale belongs to the host and outlives the scene, so a fever that did not reset
        // it would leave the next scene running at factor 4.
        _bed.Host.LoadScene(_ => { });

        Assert.Equal(1f, _bed.Host.Time.TimeScale);
    }

    private sealed class OneSecondWaiter : Component
    {
        public bool Done { get; private set; }

        protected override void OnFirstFrame() => StartRoutine(WaitOneSecond());

        private IEnumerator<Wait> WaitOneSecond()
        {
            yield return Wait.Seconds(1f);
            Done = true;
        }
    }
}
