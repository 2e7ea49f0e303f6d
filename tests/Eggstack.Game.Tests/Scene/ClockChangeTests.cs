using Eggstack.Game.Distractions;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Tests.Scene;

/// <summary>
/// The wall clock moved under a running farm (a line under construction, fever and the profit boost
/// running, offline income due, a mushroom standing): whichever way and however far it goes, even
/// to the ends of the calendar, the game keeps running, and every timer stays within its length.
/// </summary>
public sealed class ClockChangeTests : IDisposable
{
    private const float FrameSeconds = 0.1f;

    private readonly GameBed _game = new();

    public void Dispose() => _game.Dispose();

    public static TheoryData<string> Changes =>
        ["back a day", "back a day while the game is closed", "forward thirty days", "back past the last save", "to the far future", "to the far past"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AfterTheClockMovesTheFarmRunsAndEveryTimerStaysWithinItsLength(string change)
    {
        RunningFarm();
        DateTime lastSave = _game.Scene.FindObjectOfType<PlayerManager>()!.Player.PassiveIncomeDate;

        // Closed, the game finds the build's saved end a day further ahead than it can be.
        if (change == "back a day while the game is closed")
            _game.Restart(TimeSpan.FromDays(-1));
        else
        {
            _game.Host.Clock.Set(change switch
            {
                "back a day" => _game.Host.Clock.Now.AddDays(-1),
                "forward thirty days" => _game.Host.Clock.Now.AddDays(30),
                "back past the last save" => lastSave.AddHours(-1),
                "to the far future" => DateTime.MaxValue.AddSeconds(-10),
                _ => DateTime.MinValue.AddSeconds(10),
            });
        }
        var offers = new List<ECurrency>();
        _game.Scene.FindObjectOfType<PassiveIncome>()!.PopPassiveIncome += (income, adIncome) => offers.AddRange([income, adIncome]);
        RunSeconds(2f);
        // Coming back to the game measures the time away afresh.
        _game.Host.Pause();
        _game.Host.Resume();
        RunSeconds(2f);

        DateTime now = _game.Host.Clock.Now;
        AssertNotNegative(_game.Purse.Currency, "coins");
        AssertNotNegative(_game.SalesLine.Storage.ResourcesAmount, "stored eggs");
        Unlockable build = _game.Line(1).Unlockable;
        if (!build.IsBuilt)
        {
            AssertWithin(build.UnlockDate - now, build.UnlockTimeInSeconds, "the build");
            Assert.True(build.StartBuildingDate <= now, $"the build starts at {build.StartBuildingDate:O}, after now ({now:O})");
        }
        foreach (Boost boost in new Boost[] { _game.Scene.FindObjectOfType<FeverTime>()!, _game.Scene.FindObjectOfType<ProfitBoost>()! })
        {
            AssertWithin(boost.EndOfBoostDate - now, boost.boostDurationInSeconds, $"{boost.GetType().Name}'s run");
            AssertWithin(boost.BoostActivationDate - now, boost.boostActivationIntervalInSeconds, $"{boost.GetType().Name}'s rest");
        }
        int maxSeconds = _game.Configs.Farm.passiveIncomeMaxSeconds;
        ECurrency cap = PassiveIncome.IncomeFor(_game.Lines.NumberOfUnlockedProductionLines, TimeSpan.FromSeconds(maxSeconds), maxSeconds, out _);
        cap.Multiply(_game.Configs.Farm.passiveIncomeAdFactor);
        foreach (ECurrency offer in offers)
        {
            AssertNotNegative(offer, "the offline income");
            Assert.False(offer.IsMoreThan(cap, false), $"offline income of {offer.View(false)} is above the cap of {cap.View(false)}");
        }
    }

    // A farm with its first line working and the second under construction, come back after an hour
    // (offline income on offer), with fever and the profit boost running and a mushroom standing.
    private void RunningFarm()
    {
        _game.Host.RunFrames(1);
        _game.FinishTutorial();
        _game.BuyAndBuild(_game.Line(0));
        RunSeconds(2f);
        _game.Restart(TimeSpan.FromHours(1));
        RunSeconds(1f);

        _game.StartBuilding(_game.Line(1));
        _game.Scene.FindObjectOfType<FeverTime>()!.RunBoost(2);
        _game.Scene.FindObjectOfType<ProfitBoost>()!.RunBoost(2);
        _game.Host.AdvanceClock(TimeSpan.FromSeconds(_game.Configs.DistractionManager.spawnIntervalInSeconds));
        RunSeconds(1f);
        Assert.NotNull(_game.Scene.FindObjectOfType<Mushroom>());
        Assert.IsType<Building>(_game.Line(1).StateMachine.CurrentState);
    }

    // Frames with the wall clock moving along, as on the desktop.
    private void RunSeconds(float seconds)
    {
        for (float ran = 0f; ran < seconds; ran += FrameSeconds)
        {
            _game.Host.AdvanceClock(TimeSpan.FromSeconds(FrameSeconds));
            _game.Host.RunFrames(1, FrameSeconds);
        }
    }

    private static void AssertWithin(TimeSpan ahead, int seconds, string timer) =>
        Assert.True(ahead <= TimeSpan.FromSeconds(seconds), $"{timer} ends {ahead} from now, beyond its {seconds} s");

    private static void AssertNotNegative(EHighNotationNumbers number, string what) =>
        Assert.True(number.Value >= 0m, $"{what}: {number.Value}e{number.PowerOfTen}");
}
