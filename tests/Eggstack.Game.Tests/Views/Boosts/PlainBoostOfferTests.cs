/*
 * Checks the two corner buttons by tapping them directly: hidden while the boosts rest, shown once
 * ready, fever starting at the tap and the profit boost only after its ad. Each test gets its own
 * game scene, and those that need a ready boost call WaitUntilReady first. Time is moved on the
 * host's clock, followed by a frame in which the scene reacts.
 */
using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy;
using Eggstack.Game.Scene;
using Eggstack.Game.Tests.Ads;
using Eggstack.Game.Tests.Scene;

namespace Eggstack.Game.Tests.Views.Boosts;

/// <summary>The boosts' stand-in buttons on the game scene: shown while ready, fever free, the profit boost by ad.</summary>
public sealed class PlainBoostOfferTests : IDisposable
{
    private readonly GameBed _bed = new();

    public PlainBoostOfferTests() => _bed.Host.RunFrames(2);

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// Searches inactive objects as well, because a resting boost's button is hidden but must still
    /// be found.
    /// </summary>
    private SceneObject Button(string name) =>
        _bed.Scene.FindObjectsOfType<UiRect>(includeInactive: true).Single(rect => rect.Owner.Name == name).Owner;

    private T Boost<T>() where T : Boost => _bed.Scene.FindObjectOfType<T>()!;

    /// <summary>
    /// Taps the middle of the button's screen rectangle, then runs the frame in which the tap takes
    /// effect.
    /// </summary>
    private void Tap(SceneObject button)
    {
        (Vector2 topLeft, Vector2 size) = button.GetComponent<UiRect>()!.ScreenRectangle;
        _bed.Host.TapScreen(topLeft + size / 2f);
        _bed.Host.RunFrames(1);
    }

    // Both boosts rest first: fever for a minute, the profit boost for two.
    private void WaitUntilReady()
    {
        // The longer rest plus one second, which covers the shorter one too.
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(_bed.Configs.Tuning.profitRestSeconds + 1));
        _bed.Host.RunFrames(1);
    }

    [Fact]
    public void TheButtonsShowOnlyOnceTheirBoostsAreReady()
    {
        Assert.False(Button(GameSceneBuilder.FeverButtonName).ActiveInHierarchy);
        Assert.False(Button(GameSceneBuilder.ProfitButtonName).ActiveInHierarchy);

        WaitUntilReady();

        Assert.True(Button(GameSceneBuilder.FeverButtonName).ActiveInHierarchy);
        Assert.True(Button(GameSceneBuilder.ProfitButtonName).ActiveInHierarchy);
    }

    [Fact]
    public void TheFeverButtonDoublesTheGameSpeedForFreeAndGoes()
    {
        WaitUntilReady();

        Tap(Button(GameSceneBuilder.FeverButtonName));

        Assert.True(Boost<FeverTime>().IsBoostActive);
        Assert.Equal(2f, _bed.Host.Time.TimeScale);
        Assert.False(Button(GameSceneBuilder.FeverButtonName).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(2, false)]
    public void TheProfitButtonDoublesIncomeOnlyForAWatchedAd(int secondsWatched, bool boosted)
    {
        WaitUntilReady();
        // The ad has to be loaded before the tap, since the tap itself is expected to start it;
        // twice the delay leaves a margin.
        _bed.Host.AdvanceClock(AdBed.LoadDelay + AdBed.LoadDelay);
        _bed.Host.RunFrames(1);

        Tap(Button(GameSceneBuilder.ProfitButtonName));
        _bed.Host.AdvanceClock(TimeSpan.FromSeconds(secondsWatched));
        Assert.True(_bed.Host.AdNetwork!.CloseCurrentAd(), "the profit ad should have been playing");
        _bed.Host.RunFrames(1);

        Assert.Equal(boosted, Boost<ProfitBoost>().IsBoostActive);
        // The multiplier is checked beside the boost's own flag, so a boost that runs without
        // reaching the purse fails.
        Assert.Equal(boosted ? 2 : 1, _bed.Purse.BoostMultiplier);
    }
}
