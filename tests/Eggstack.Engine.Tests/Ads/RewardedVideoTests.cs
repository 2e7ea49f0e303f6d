/*
 * Checks the states a rewarded video passes through, from idle to loading, loaded and shown, and
 * the events it raises on the way. A test moves the rig's clock, calls Deliver to have the
 * callbacks run, and only then reads the recorded event names. Comparing whole lists of names
 * checks the order of events and also that nothing extra was raised.
 */
using Eggstack.Engine.Ads;

namespace Eggstack.Engine.Tests.Ads;

public sealed class RewardedVideoTests
{
    [Fact]
    public void LoadAnswersOnlyAfterTheDelayHasPassedOnTheClock()
    {
        using var rig = new AdTestRig(loadDelaySeconds: 1.5);
        (RewardedVideo video, AdEventRecorder events) = rig.LoadingVideo("unit-a");
        // 1.4 seconds falls just short of the 1.5 delay, so Deliver finds nothing to hand over.
        // The further 0.1 reaches the delay exactly, which must be enough.
        rig.Advance(1.4);
        rig.Deliver();
        Assert.Empty(events.Names);
        Assert.Equal(RewardedVideoState.Loading, video.State);

        rig.Advance(0.1);
        rig.Deliver();
        Assert.Equal(["Loaded"], events.Names);
        Assert.True(video.IsLoaded);
    }

    /// <summary>
    /// A roll below the fill rate gets an ad: at a rate of 0.5, 0.49 fills and 0.5 does not. A rate
    /// of 1 has to fill even on a roll of exactly 1.0, which a bare less-than would turn down.
    /// </summary>
    [Theory]
    [InlineData(1.0, 0.999f, true)]
    [InlineData(1.0, 1.0f, true)]
    [InlineData(0.5, 0.49f, true)]
    [InlineData(0.5, 0.5f, false)]
    [InlineData(0.0, 0.0f, false)]
    public void FillRateDecidesWhetherALoadGetsAnAd(double fillRate, float roll, bool fills)
    {
        using var rig = new AdTestRig(fillRate: fillRate);
        rig.ScriptRolls(roll);
        (RewardedVideo video, AdEventRecorder events) = rig.LoadingVideo("unit-a");
        rig.Advance(1.5);
        rig.Deliver();

        Assert.Equal([fills ? "Loaded" : "FailedToLoad:NoFill"], events.Names);
        Assert.Equal(fills ? RewardedVideoState.Loaded : RewardedVideoState.Idle, video.State);
    }

    [Fact]
    public void FailedLoadLeavesTheVideoIdleSoItCanRetry()
    {
        using var rig = new AdTestRig(fillRate: 0.5);
        // One roll for each load: 0.9 is above the rate of 0.5 and finds no ad, 0.1 is below it
        // and fills the retry.
        rig.ScriptRolls(0.9f, 0.1f);
        (RewardedVideo video, AdEventRecorder events) = rig.LoadingVideo("unit-a");
        rig.Advance(1.5);
        rig.Deliver();
        video.Load(rig.Network.CreateRequest());
        rig.Advance(1.5);
        rig.Deliver();

        Assert.Equal(["FailedToLoad:NoFill", "Loaded"], events.Names);
    }

    [Fact]
    public void UnknownUnitFailsItsLoadInsteadOfThrowing()
    {
        using var rig = new AdTestRig();
        (_, AdEventRecorder events) = rig.LoadingVideo("no-such-unit");
        rig.Advance(1.5);
        rig.Deliver();

        Assert.Equal(["FailedToLoad:UnknownUnit"], events.Names);
        // The message has to name the unit, so that a mistyped id can be found from the error
        // alone.
        Assert.Contains("no-such-unit", events.LastError!.Message);
    }

    [Fact]
    public void LoadIsRefusedUnlessTheVideoIsIdle()
    {
        using var rig = new AdTestRig();
        (RewardedVideo video, AdEventRecorder events) = rig.LoadedVideo();

        // The clock isn't moved before Deliver, so the refusal must be reported at once instead of
        // after the load delay.
        video.Load(rig.Network.CreateRequest());
        rig.Deliver();
        Assert.Equal(["FailedToLoad:InvalidState"], events.Names);
        Assert.True(video.IsLoaded, "a refused load must not unload the ad");

        // Showing uses the video up: its state stays Shown after the close, so a later load is
        // refused too. The events are cleared first so that the list holds just this second
        // refusal.
        video.Show();
        rig.Advance(5);
        rig.Network.CloseCurrentAd();
        rig.Deliver();
        events.Clear();
        video.Load(rig.Network.CreateRequest());
        rig.Advance(1.5);
        rig.Deliver();
        Assert.Equal(["FailedToLoad:InvalidState"], events.Names);
        Assert.Equal(RewardedVideoState.Shown, video.State);
    }

    [Fact]
    public void ShowWithoutALoadedAdFailsToShow()
    {
        using var rig = new AdTestRig();
        rig.Network.Initialize();
        RewardedVideo video = rig.Network.CreateRewardedVideo("unit-a");
        var events = new AdEventRecorder(video, rig.Network);

        // The first Show meets an idle video and the second one that is still loading; both must
        // fail alike, and neither may start a playback.
        video.Show();
        video.Load(rig.Network.CreateRequest());
        video.Show();
        rig.Deliver();

        Assert.Equal(["FailedToShow:NotLoaded", "FailedToShow:NotLoaded"], events.Names);
        Assert.Null(rig.Network.CurrentPlayback);
    }

    /// <summary>
    /// The countdown's end is inclusive: closing after 4.9 of 5 seconds earns nothing, after 5.0 it
    /// pays. Closing itself works at any moment, even at 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, false)]
    [InlineData(4.9, false)]
    [InlineData(5.0, true)]
    [InlineData(60.0, true)]
    public void ClosingEarnsTheRewardOnlyAfterTheCountdown(double watchedSeconds, bool rewarded)
    {
        using var rig = new AdTestRig(countdownSeconds: 5);
        (RewardedVideo video, AdEventRecorder events) = rig.LoadedVideo();

        video.Show();
        rig.Advance(watchedSeconds);
        Assert.True(rig.Network.CloseCurrentAd());
        rig.Deliver();

        // The reward must arrive before Closed, so a handler that resumes the game on Closed
        // already knows the outcome.
        string[] expected = rewarded ? ["Opening", "UserEarnedReward", "Closed"] : ["Opening", "Closed"];
        Assert.Equal(expected, events.Names);
        Assert.Equal(rewarded ? new AdReward("reward_unit-a", 3) : null, events.LastReward);
        Assert.Equal(RewardedVideoState.Shown, video.State);
        Assert.False(video.IsLoaded);
    }

    [Fact]
    public void CloseCountsTimePassedSinceTheLastPump()
    {
        using var rig = new AdTestRig(countdownSeconds: 5);
        (RewardedVideo video, AdEventRecorder events) = rig.LoadedVideo();

        video.Show();
        // Moves only the clock, where other tests use rig.Advance, so CloseCurrentAd has to count
        // these five seconds itself.
        rig.Clock.Advance(TimeSpan.FromSeconds(5));
        rig.Network.CloseCurrentAd();
        rig.Deliver();

        Assert.Contains("UserEarnedReward", events.Names);
    }

    [Fact]
    public void ClockSetBackDuringAnAdPausesTheCountdownInsteadOfLosingIt()
    {
        using var rig = new AdTestRig(countdownSeconds: 5);
        (RewardedVideo video, AdEventRecorder events) = rig.LoadedVideo();

        video.Show();
        rig.Advance(3);
        // Three seconds count, the hour backwards adds nothing, and two more make five. Taking the
        // start time from the current time would give -3595 instead.
        rig.Advance(-3600);
        rig.Advance(2);
        Assert.Equal(5, rig.Network.CurrentPlayback!.Value.ElapsedSeconds, 6);
        rig.Network.CloseCurrentAd();
        rig.Deliver();

        Assert.Contains("UserEarnedReward", events.Names);
    }

    [Fact]
    public void AWatchedAdPaysOnceAndCannotBeShownAgain()
    {
        using var rig = new AdTestRig();
        (RewardedVideo video, AdEventRecorder events) = rig.LoadedVideo();

        video.Show();
        rig.Advance(5);
        Assert.True(rig.Network.CloseCurrentAd());
        // The second close finds no ad playing and returns false, so it can't pay the reward
        // again.
        Assert.False(rig.Network.CloseCurrentAd());
        video.Show();
        rig.Deliver();

        Assert.Equal(["Opening", "UserEarnedReward", "Closed", "FailedToShow:NotLoaded"], events.Names);
    }

    [Fact]
    public void CallbacksArriveOnAThreadOtherThanTheCaller()
    {
        using var rig = new AdTestRig();
        rig.Network.Initialize();
        RewardedVideo video = rig.Network.CreateRewardedVideo("unit-a");
        var events = new AdEventRecorder(video, rig.Network);
        int? initThread = null;

        // Initialization has a callback of its own, so its thread is captured separately. The
        // NotNull check below proves that it ran; a null would pass the NotEqual check unnoticed.
        rig.Network.Initialize(() => initThread = Environment.CurrentManagedThreadId);
        video.Show();
        video.Load(rig.Network.CreateRequest());
        rig.Advance(1.5);
        video.Show();
        rig.Advance(5);
        rig.Network.CloseCurrentAd();
        rig.Deliver();

        int caller = Environment.CurrentManagedThreadId;
        Assert.Equal(7, events.Names.Count);
        Assert.DoesNotContain(caller, events.ThreadIds);
        Assert.NotNull(initThread);
        Assert.NotEqual(caller, initThread);
    }
}
