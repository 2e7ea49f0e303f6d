/*
 * Checks what the ad overlay draws and how it answers taps, using a backend that records the
 * drawing. A typical test shows a loaded video through AdTestRig, moves the clock if needed, calls
 * Draw and then reads the recorded shapes and texts or the overlay's CloseControlBounds. Some
 * assertions rely on drawing order: the first rectangle is the full window panel and the second is
 * the card.
 */
using System.Numerics;
using Eggstack.Engine.Ads;

namespace Eggstack.Engine.Tests.Ads;

public sealed class AdOverlayTests
{
    private static readonly Vector2 s_window = new(540, 960);

    [Fact]
    public void WithoutAnAdItDrawsNothingAndLeavesTapsToTheGame()
    {
        using var rig = new AdTestRig();
        var overlay = new AdOverlay(rig.Network);
        var backend = new RecordingOverlayBackend(s_window);

        overlay.Draw(backend);

        Assert.Equal(0, backend.Calls);
        Assert.False(overlay.IsShowing);
        Assert.Null(overlay.CloseControlBounds);
        Assert.False(overlay.HandleTap(new Vector2(10, 10)));
    }

    /// <summary>
    /// Part seconds are not cut off: 4.8 seconds left still reads 5 and 0.99 left reads 1. At
    /// exactly 5.0 played the reward text replaces the number.
    /// </summary>
    [Theory]
    [InlineData(0.0, "Reward in 5")]
    [InlineData(0.2, "Reward in 5")]
    [InlineData(4.01, "Reward in 1")]
    [InlineData(5.0, "Reward earned")]
    public void ShowsTheCountdownOverAFullWindowPanel(double playedSeconds, string countdown)
    {
        using var rig = new AdTestRig(countdownSeconds: 5);
        (RewardedVideo video, _) = rig.LoadedVideo();
        var overlay = new AdOverlay(rig.Network);
        var backend = new RecordingOverlayBackend(s_window);

        video.Show();
        rig.Advance(playedSeconds);
        overlay.Draw(backend);

        Assert.Equal((Vector2.Zero, s_window), backend.Rects[0]);
        Assert.Contains("Sponsored", backend.Texts);
        Assert.Contains(countdown, backend.Texts);
        Assert.Equal(2, backend.Lines.Count);
        Assert.Equal(playedSeconds >= 5, backend.Texts.Contains("Close"));
        Assert.DoesNotContain("Test ad", backend.Texts);
    }

    [Theory]
    [InlineData(1.0, new[] { "Opening", "Closed" })]
    [InlineData(5.0, new[] { "Opening", "UserEarnedReward", "Closed" })]
    public void TappingTheCloseControlClosesTheAd(double playedSeconds, string[] expected)
    {
        using var rig = new AdTestRig(countdownSeconds: 5);
        (RewardedVideo video, AdEventRecorder events) = rig.LoadedVideo();
        var overlay = new AdOverlay(rig.Network);
        video.Show();
        rig.Advance(playedSeconds);
        // The overlay is built from the network alone, so it is Draw that tells it the window size
        // on which the control's place depends.
        overlay.Draw(new RecordingOverlayBackend(s_window));

        (Vector2 topLeft, Vector2 size) = overlay.CloseControlBounds!.Value;
        // The middle of the control is tapped. A tap that closes the ad also counts as taken, so
        // it is not left to the game.
        Assert.True(overlay.HandleTap(topLeft + size / 2f));
        rig.Deliver();

        Assert.Equal(expected, events.Names);
        Assert.False(overlay.IsShowing);
    }

    [Fact]
    public void TapsElsewhereAreTakenWhileTheAdPlaysButDoNotCloseIt()
    {
        using var rig = new AdTestRig();
        (RewardedVideo video, _) = rig.LoadedVideo();
        var overlay = new AdOverlay(rig.Network);
        video.Show();
        overlay.Draw(new RecordingOverlayBackend(s_window));

        // The centre (270, 480) and a point near the bottom left corner, (2, 958), both miss the
        // close control, yet the taps are swallowed.
        Assert.True(overlay.HandleTap(s_window / 2f));
        Assert.True(overlay.HandleTap(new Vector2(2, s_window.Y - 2)));

        Assert.True(overlay.IsShowing);
    }

    [Fact]
    public void TheCloseButtonGrowsOnceTheRewardIsEarnedAndKeepsTheCrossCornerHittable()
    {
        using var rig = new AdTestRig(countdownSeconds: 5);
        (RewardedVideo video, _) = rig.LoadedVideo();
        var overlay = new AdOverlay(rig.Network);
        var backend = new RecordingOverlayBackend(s_window);
        video.Show();

        overlay.Draw(backend);
        (Vector2 crossTopLeft, Vector2 crossSize) = overlay.CloseControlBounds!.Value;
        // Brings the countdown to its end between two draws, so the bounds before and after can be
        // compared.
        rig.Advance(5);
        overlay.Draw(backend);
        (Vector2 buttonTopLeft, Vector2 buttonSize) = overlay.CloseControlBounds!.Value;

        Assert.True(buttonSize.X > crossSize.X);
        // Right edges and tops must agree to three decimals, so the wider button grows to the left
        // and a finger already aimed at the cross's corner still hits.
        Assert.Equal(crossTopLeft.X + crossSize.X, buttonTopLeft.X + buttonSize.X, 3);
        Assert.Equal(crossTopLeft.Y, buttonTopLeft.Y, 3);
    }

    /// <summary>
    /// A portrait, a landscape and a very small window; the last shows whether the layout shrinks
    /// instead of spilling over.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(200, 180)]
    public void EverythingFitsTheWindowAndTheCardStaysClearOfTheCloseControl(float width, float height)
    {
        using var rig = new AdTestRig();
        (RewardedVideo video, _) = rig.LoadedVideo();
        var overlay = new AdOverlay(rig.Network);
        var window = new Vector2(width, height);
        var backend = new RecordingOverlayBackend(window);
        video.Show();

        overlay.Draw(backend);

        (Vector2 closeTopLeft, Vector2 closeSize) = overlay.CloseControlBounds!.Value;
        Assert.All(backend.Rects, rect => AssertInside(rect, window));
        AssertInside((closeTopLeft, closeSize), window);
        (Vector2 cardTopLeft, _) = backend.Rects[1];
        Assert.True(cardTopLeft.Y >= closeTopLeft.Y + closeSize.Y, "the card overlaps the close control");
    }

    [Fact]
    public void AnAdForATestDeviceIsLabelledAsATest()
    {
        using var rig = new AdTestRig();
        // Must come before LoadedVideo, because an ad loaded earlier would not become a test ad.
        rig.Network.RequestConfiguration = new AdRequestConfiguration(ChildDirectedTreatment.Unspecified, [AdNetwork.SimulatedDeviceId]);
        (RewardedVideo video, _) = rig.LoadedVideo();
        var overlay = new AdOverlay(rig.Network);
        var backend = new RecordingOverlayBackend(s_window);
        video.Show();

        overlay.Draw(backend);

        Assert.Contains("Test ad", backend.Texts);
    }

    private static void AssertInside((Vector2 TopLeft, Vector2 Size) rect, Vector2 window)
    {
        Assert.InRange(rect.TopLeft.X, 0, window.X);
        Assert.InRange(rect.TopLeft.Y, 0, window.Y);
        // The far edges may pass the window by 0.01 to allow for float rounding; the near edges
        // get no such margin.
        Assert.InRange(rect.TopLeft.X + rect.Size.X, 0, window.X + 0.01f);
        Assert.InRange(rect.TopLeft.Y + rect.Size.Y, 0, window.Y + 0.01f);
    }
}
