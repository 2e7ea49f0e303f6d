/*
 * Plays the golden mushroom's whole life on a complete game: it appears by the wall clock, rocks
 * in game time, opens a popup when tapped, pays, and goes. Most tests wait one interval for a
 * mushroom, tap its figure through the camera and then work the popup's buttons. The helpers rely
 * on that order, because waiting expects exactly one mushroom and watching an ad expects an open
 * popup whose ad has not loaded yet. Payments are measured as the difference between the purse and
 * a copy taken earlier.
 */
using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Ui;
using Eggstack.Game.Distractions;
using Eggstack.Game.Numbers;
using Eggstack.Game.Scene.Templates;
using Eggstack.Game.Tests.Scene;

namespace Eggstack.Game.Tests.Distractions;

/// <summary>
/// Golden mushrooms on the whole farm from the shipped configuration (one every 10 s, each staying
/// 25 s), found and tapped on the screen as a player does, with the wall clock moved by hand.
/// </summary>
public sealed class GoldenMushroomScenarioTests : IDisposable
{
    private readonly GameBed _game = new();

    /// <summary>
    /// The first frame runs at the clock's start time, from which the timeline's seconds are
    /// counted.
    /// </summary>
    public GoldenMushroomScenarioTests() => _game.Host.RunFrames(1);

    public void Dispose() => _game.Dispose();

    private int Interval => _game.Configs.DistractionManager.spawnIntervalInSeconds;

    private int Lifetime => _game.Configs.DistractionManager.mushroomLifetimeInSeconds;

    /// <summary>
    /// Leaves out mushrooms already marked for destruction. Tests take the first entry as the
    /// oldest and the last as the newest.
    /// </summary>
    private List<Mushroom> Mushrooms =>
        [.. _game.Scene.FindObjectsOfType<Mushroom>(includeInactive: false).Where(m => !m.Owner.IsDestroyPending)];

    [Fact]
    public void AnIgnoredMushroomIsJoinedByASecondOneIntervalLaterAndGoesAtTheEndOfItsLifetime()
    {
        // Pins the shipped values that the timeline is built on, so a changed configuration fails
        // here and not at some count further down.
        Assert.Equal([10, 25], [Interval, Lifetime]);
        // Seconds since the start, and how many mushrooms stand there then.
        (double Second, int Count)[] timeline = [(9.9, 0), (10, 1), (19.9, 1), (20, 2), (30, 3), (34.9, 3)];
        // Mushrooms appear at 10, 20 and 30 s, so three stand at 30 s; at 34.9 s the first is 24.9
        // s old and still within its 25 s.
        foreach ((double second, int count) in timeline)
        {
            MoveClockTo(second);
            Assert.True(count == Mushrooms.Count, $"{Mushrooms.Count} mushrooms at {second} s, not {count}");
        }
        Mushroom first = Mushrooms[0];
        Assert.Equal(_game.Layout.MushroomPoint, first.Transform.Position);

        MoveClockTo(10 + Lifetime);

        Assert.DoesNotContain(first, Mushrooms);
        Assert.True(first.Owner.IsDestroyed || first.Owner.IsDestroyPending);
    }

    [Fact]
    public void TheFigureRocksTenDegreesOneWayThenTwentyTheOtherAndBackEveryTwelveSeconds()
    {
        Engine.Scene.SceneObject figure = Figure(WaitForMushroom());
        // Game seconds since it appeared, and the figure's turn then.
        (float Seconds, float Degrees)[] swings = [(3f, 10f), (9f, -20f), (12f, 0f), (15f, 10f)];
        float ran = 0f;
        foreach ((float seconds, float degrees) in swings)
        {
            // The listed times count from the appearance, so only the difference is run: 3, 6, 3
            // and 3 s. The turn at 15 s repeats the one at 3 s, which shows the period of 12 s.
            _game.Host.RunSeconds(seconds - ran);
            ran = seconds;
            Assert.True(Math.Abs(figure.Transform.LocalRotation - degrees) < 0.5f, $"turned {figure.Transform.LocalRotation} degrees after {seconds} s, not {degrees}");
        }
    }

    [Fact]
    public void ATapOpensThePopupWithTheRewardAndTheDoubleAndStopsTheLifetime()
    {
        Mushroom mushroom = WaitForMushroom();

        Popup popup = TapAndWaitForPopup(mushroom);

        Assert.Equal(["<sprite=0> +30", "<sprite=1> +60"], [popup.GetButtonLabel(0)!.Text, popup.GetButtonLabel(Mushroom.AdButtonIndex)!.Text]);
        Assert.False(Figure(mushroom).ActiveInHierarchy, "the figure hides behind its popup");
        // Four lifetimes pass, 100 s in all, so a lifetime that was still running would have
        // ended.
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(Lifetime * 4));
        _game.Host.RunFrames(3);
        Assert.Contains(mushroom, Mushrooms);
        Assert.Equal(PopupStage.Visible, popup.Stage);
    }

    [Theory]
    [InlineData(false, "7500")]
    [InlineData(true, "15000")]
    public void AtFarmLevelFiveItPaysItsValueOrTwiceThatForAnAdWatchedToTheEnd(bool byAd, string paid)
    {
        _game.LevelFarmTo(5);
        // With both multipliers at 1 the purse gains the plain value: 3 × 25 × 100 = 7500 at level
        // 5, and twice that for the ad.
        Assert.Equal((1m, 1), (_game.Purse.CurrencyMultiplier, _game.Purse.BoostMultiplier));
        Popup popup = TapAndWaitForPopup(WaitForMushroom());
        Assert.Equal(["<sprite=0> +7.50K", "<sprite=1> +15.0K"], [popup.GetButtonLabel(0)!.Text, popup.GetButtonLabel(Mushroom.AdButtonIndex)!.Text]);
        // Subtract changes an ECurrency in place, so the earlier balance is kept as a separate
        // copy.
        ECurrency before = _game.Purse.Currency.Clone();

        if (byAd)
            WatchAd(popup, toTheEnd: true);
        else
            _game.Tap(popup.GetButton(0)!);
        _game.Host.RunFrames(2);

        Assert.Equal(paid, Gain(before));
        Assert.NotEqual(PopupStage.Visible, popup.Stage);
    }

    [Fact]
    public void AnAdClosedBeforeItsEndPaysNothingAndLeavesThePlainRewardOnOffer()
    {
        Popup popup = TapAndWaitForPopup(WaitForMushroom());
        ECurrency before = _game.Purse.Currency.Clone();

        WatchAd(popup, toTheEnd: false);
        _game.Host.RunFrames(2);

        Assert.Equal("0", Gain(before));
        Assert.Equal(PopupStage.Visible, popup.Stage);
        _game.Tap(popup.GetButton(0)!);
        // Still measured from before the ad, so 30 also confirms that the broken-off ad added
        // nothing.
        Assert.Equal("30", Gain(before));
    }

    public static TheoryData<string> WaysToClose => ["plain reward", "Esc", "player left the game"];

    [Theory]
    [MemberData(nameof(WaysToClose))]
    public void HoweverItsPopupClosesTheTappedMushroomGoesTheNextFrame(string way)
    {
        Mushroom mushroom = WaitForMushroom();
        Popup popup = TapAndWaitForPopup(mushroom);
        // The default branch stands for the player leaving: the application is paused and resumed
        // while the popup is open.
        switch (way)
        {
            case "plain reward":
                _game.Tap(popup.GetButton(0)!);
                break;
            case "Esc":
                _game.ClosePopups();
                break;
            default:
                _game.Host.Pause();
                _game.Host.Resume();
                break;
        }
        _game.Host.RunFrames(2);

        Assert.DoesNotContain(mushroom, Mushrooms);
        Assert.NotEqual(PopupStage.Visible, popup.Stage);
    }

    /// <summary>
    /// The jump comes first and a full lifetime after it, so the waiting mushroom must go whichever
    /// way the clock moved, and a newer one must still be there to tap.
    /// </summary>
    [Theory]
    [InlineData(-24 * 3600)]
    [InlineData(-3600)]
    [InlineData(3600)]
    [InlineData(24 * 3600)]
    public void AClockSetBackOrForwardNeverStrandsAMushroomNorStopsTheNext(int seconds)
    {
        Mushroom waiting = WaitForMushroom();

        _game.Host.AdvanceClock(TimeSpan.FromSeconds(seconds));
        _game.Host.RunFrames(1);
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(Lifetime));
        _game.Host.RunFrames(2);

        Assert.DoesNotContain(waiting, Mushrooms);
        // With one mushroom every 10 s and 25 s for each to stay, no more than three stand at
        // once.
        Assert.InRange(Mushrooms.Count, 1, 3);
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(Interval));
        _game.Host.RunFrames(1);
        Popup popup = TapAndWaitForPopup(Mushrooms[^1]);
        Assert.Equal("<sprite=0> +30", popup.GetButtonLabel(0)!.Text);
    }

    // The wall clock set to this many seconds after the first frame, and a frame run.
    private void MoveClockTo(double second)
    {
        // Sets an absolute time, so the steps of a timeline do not add up.
        _game.Host.Clock.Set(HeadlessHostStart + TimeSpan.FromSeconds(second));
        _game.Host.RunFrames(1);
    }

    private static DateTime HeadlessHostStart => Eggstack.Engine.Hosting.HeadlessHost.DefaultStart;

    private Mushroom WaitForMushroom()
    {
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(Interval));
        _game.Host.RunFrames(1);
        // Fails if another mushroom is already standing, so call it only while the farm has none.
        return Assert.Single(Mushrooms);
    }

    /// <summary>
    /// Inactive children are searched too, because the figure is switched off while its popup is
    /// open. Single requires exactly one collider below the mushroom.
    /// </summary>
    private static Engine.Scene.SceneObject Figure(Mushroom mushroom) =>
        mushroom.Owner.GetComponentsInChildren<Collider2D>(includeInactive: true).Single().Owner;

    // A tap in the middle of the figure's picture, as the player sees it.
    private Popup TapAndWaitForPopup(Mushroom mushroom)
    {
        Engine.Scene.SceneObject figure = Figure(mushroom);
        Assert.Equal(GoldenMushroomTemplate.FigureName, figure.Name);
        var tapArea = (BoxCollider2D)figure.GetComponent<Collider2D>()!;
        // The centre goes through the figure's own transform, so the tap lands on the picture even
        // while it is turned.
        Vector3 middle = figure.Transform.TransformPoint(new Vector3(tapArea.Offset, 0f));
        _game.Host.TapScreen(_game.Scene.Rendering.MainCamera!.WorldToScreen(middle));
        Popup popup = mushroom.Popup ?? throw new Xunit.Sdk.XunitException("the tap opened no popup");
        _game.Host.RunUntil(() => popup.Stage == PopupStage.Visible, 120);
        return popup;
    }

    /// <summary>
    /// The ad loads by the wall clock, so the load delay is passed first and the button must then
    /// become usable. The countdown is run in full or by half before closing, and that alone
    /// decides whether a reward is due.
    /// </summary>
    private void WatchAd(Popup popup, bool toTheEnd)
    {
        UiButton watch = popup.GetButton(Mushroom.AdButtonIndex)!;
        Assert.False(watch.IsInteractable, "the ad button waits for its ad");
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(_game.Configs.Ads.loadDelaySeconds));
        _game.Host.RunUntil(() => watch.IsInteractable, 120);
        _game.Tap(watch);
        _game.Host.RunFrames(1);
        Assert.NotNull(_game.Ads.CurrentPlayback);
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(_game.Configs.Ads.countdownSeconds * (toTheEnd ? 1f : 0.5f)));
        Assert.True(_game.Ads.CloseCurrentAd());
    }

    /// <summary>
    /// Works on a copy, so the purse keeps its balance, and writes the amount out in full: 7.5 with
    /// power 3 becomes "7500".
    /// </summary>
    private string Gain(ECurrency before)
    {
        ECurrency gain = _game.Purse.Currency.Clone();
        gain.Subtract(before);
        return (gain.Value * (decimal)Math.Pow(10, gain.PowerOfTen)).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
