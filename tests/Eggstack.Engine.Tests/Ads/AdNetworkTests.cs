/*
 * Pins down how the simulated network loads, shows and closes rewarded videos, on a clock that
 * moves only when a test moves it. Tests work through an AdTestRig: Advance moves the clock and
 * pumps, and Deliver waits until pending callbacks have run, so it comes before recorded events
 * are compared, except where disposal does the waiting. LoadedVideo clears its recorder, so those
 * lists begin at the show.
 */
using Eggstack.Engine.Ads;

namespace Eggstack.Engine.Tests.Ads;

public sealed partial class AdNetworkTests
{
    [Fact]
    public void LoadsAskedForBeforeInitialisationCountTheirDelayFromIt()
    {
        using var rig = new AdTestRig(loadDelaySeconds: 1.5);
        RewardedVideo video = rig.Network.CreateRewardedVideo("unit-a");
        var events = new AdEventRecorder(video);

        video.Load(rig.Network.CreateRequest());
        // These 10 seconds must not count. After Initialize, 1.0 second is short of the 1.5 second
        // delay and the next 0.5 completes it.
        rig.Advance(10);
        rig.Network.Initialize();
        rig.Advance(1.0);
        rig.Deliver();
        Assert.Empty(events.Names);

        rig.Advance(0.5);
        rig.Deliver();
        Assert.Equal(["Loaded"], events.Names);
    }

    [Fact]
    public void ForcedLoadFailuresAddUpAndCanTargetOneUnit()
    {
        using var rig = new AdTestRig();
        rig.Network.Initialize();
        // One failure is tied to unit-b and one is open to any unit. The first load of unit-a uses
        // up the open one and the first of unit-b the tied one, so the second load of each
        // succeeds.
        rig.Network.ForceNextLoadFailure("unit-b");
        rig.Network.ForceNextLoadFailure();
        var a1 = new AdEventRecorder(LoadNew(rig, "unit-a"));
        var a2 = new AdEventRecorder(LoadNew(rig, "unit-a"));
        var b1 = new AdEventRecorder(LoadNew(rig, "unit-b"));
        var b2 = new AdEventRecorder(LoadNew(rig, "unit-b"));

        rig.Advance(1.5);
        rig.Deliver();

        Assert.Equal(["FailedToLoad:Forced"], a1.Names);
        Assert.Equal(["Loaded"], a2.Names);
        Assert.Equal(["FailedToLoad:Forced"], b1.Names);
        Assert.Equal(["Loaded"], b2.Names);
    }

    [Fact]
    public void ForcedShowFailureKeepsTheAdLoadedForAnotherTry()
    {
        using var rig = new AdTestRig();
        (RewardedVideo video, AdEventRecorder events) = rig.LoadedVideo();
        rig.Network.ForceNextShowFailure();

        video.Show();
        rig.Deliver();
        Assert.Equal(["FailedToShow:Forced"], events.Names);
        Assert.True(video.IsLoaded);

        // There is no new load in between: the forced failure was used up and the same ad can
        // open.
        video.Show();
        rig.Deliver();
        Assert.Equal(["FailedToShow:Forced", "Opening"], events.Names);
    }

    [Fact]
    public void OnlyOneAdPlaysAtATime()
    {
        using var rig = new AdTestRig();
        (RewardedVideo first, _) = rig.LoadedVideo("unit-a");
        (RewardedVideo second, AdEventRecorder secondEvents) = rig.LoadedVideo("unit-b");

        first.Show();
        second.Show();
        rig.Deliver();

        Assert.Equal(["FailedToShow:AnotherAdShowing"], secondEvents.Names);
        Assert.True(second.IsLoaded);
        Assert.Equal("unit-a", rig.Network.CurrentPlayback!.Value.UnitId);
    }

    /// <summary>
    /// The rig's countdown is 5 seconds, so 1.0 closes early without a reward and exactly 5.0 is
    /// already enough.
    /// </summary>
    [Theory]
    [InlineData(1.0, new[] { "Opening", "PresentationStarted", "Closed", "PresentationEnded" })]
    [InlineData(5.0, new[] { "Opening", "PresentationStarted", "UserEarnedReward", "Closed", "PresentationEnded" })]
    public void AppIsPausedAfterTheAdOpensAndResumedAfterItCloses(double watchedSeconds, string[] expected)
    {
        using var rig = new AdTestRig();
        (RewardedVideo video, _) = rig.LoadedVideo();
        var events = new AdEventRecorder(video, rig.Network);

        video.Show();
        rig.Deliver();
        Assert.Equal(["Opening", "PresentationStarted"], events.Names);

        rig.Advance(watchedSeconds);
        rig.Network.CloseCurrentAd();
        rig.Deliver();
        Assert.Equal(expected, events.Names);
    }

    [Fact]
    public void FailedShowDoesNotPauseTheApp()
    {
        using var rig = new AdTestRig();
        rig.Network.Initialize();
        RewardedVideo video = rig.Network.CreateRewardedVideo("unit-a");
        var events = new AdEventRecorder(video, rig.Network);

        video.Show();
        rig.Deliver();

        Assert.Equal(["FailedToShow:NotLoaded"], events.Names);
    }

    [Fact]
    public void PlaybackReportsTheCountdownAsOfTheLastPump()
    {
        using var rig = new AdTestRig(countdownSeconds: 5);
        (RewardedVideo video, _) = rig.LoadedVideo();
        // Set after the first video has loaded and before the second one requests its ad, so only
        // the second becomes a test ad even though both are shown later.
        rig.Network.RequestConfiguration = new AdRequestConfiguration(ChildDirectedTreatment.Unspecified, [AdNetwork.SimulatedDeviceId]);
        (RewardedVideo testVideo, _) = rig.LoadedVideo("unit-b");

        Assert.Null(rig.Network.CurrentPlayback);
        video.Show();
        rig.Advance(2);
        AdPlayback playing = rig.Network.CurrentPlayback!.Value;
        Assert.Equal(3, playing.RemainingSeconds, 6);
        Assert.False(playing.IsRewardReady);
        Assert.False(playing.IsTest);
        Assert.Equal(new AdReward("reward_unit-a", 3), playing.Reward);

        // Now 6 seconds into a 5 second countdown, the remaining time stops at 0 instead of going
        // to -1.
        rig.Advance(4);
        Assert.Equal(0, rig.Network.CurrentPlayback!.Value.RemainingSeconds);
        Assert.True(rig.Network.CurrentPlayback!.Value.IsRewardReady);

        rig.Network.CloseCurrentAd();
        // Neither a pump nor Deliver follows, so the playback must be visible as soon as Show
        // returns.
        testVideo.Show();
        Assert.True(rig.Network.CurrentPlayback!.Value.IsTest);
    }

    [Fact]
    public void AThrowingHandlerIsReportedAndLaterCallbacksStillArrive()
    {
        using var rig = new AdTestRig();
        var failures = new List<Exception>();
        rig.Network.CallbackFailed += (_, error) => { lock (failures) failures.Add(error); };
        rig.Network.Initialize(() => throw new InvalidOperationException("handler fault"));
        bool laterDelivered = false;

        // This second call must still run its callback, although Initialize was called before and
        // the first callback threw.
        rig.Network.Initialize(() => laterDelivered = true);
        rig.Deliver();

        Assert.Equal("handler fault", Assert.Single(failures).Message);
        Assert.True(laterDelivered);
    }

    [Fact]
    public void WaitingForIdleFromInsideACallbackIsRefused()
    {
        using var rig = new AdTestRig();
        Exception? refused = null;

        // The wait would include the callback it is called from and could not finish.
        // Record.Exception keeps the refusal for the test instead of letting it escape from the
        // callback.
        rig.Network.Initialize(() => refused = Record.Exception(() => rig.Network.WaitForIdle(TimeSpan.FromSeconds(1))));
        rig.Deliver();

        Assert.IsType<InvalidOperationException>(refused);
    }

    [Fact]
    public void CallbacksRaisedBeforeDisposalAreStillDelivered()
    {
        var rig = new AdTestRig();
        (RewardedVideo video, AdEventRecorder events) = rig.LoadedVideo();

        video.Show();
        // Dispose takes the place of Deliver: Opening must have arrived by the time it returns.
        rig.Network.Dispose();

        Assert.Equal(["Opening"], events.Names);
        Assert.Throws<ObjectDisposedException>(() => rig.Network.Pump());
    }

    private static RewardedVideo LoadNew(AdTestRig rig, string unitId)
    {
        RewardedVideo video = rig.Network.CreateRewardedVideo(unitId);
        video.Load(rig.Network.CreateRequest());
        return video;
    }
}
