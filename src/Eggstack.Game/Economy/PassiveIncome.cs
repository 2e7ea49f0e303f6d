using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;
using Eggstack.Game.Numbers;

namespace Eggstack.Game.Economy;

/// <summary>
/// Offline income: when the player comes back (the game starts, or the application resumes other than
/// from a rewarded ad) it measures the time since the player record was last saved and offers an
/// amount for it, capped at the farm's <see cref="FarmConfig.passiveIncomeMaxSeconds"/>, through
/// <see cref="PopPassiveIncome"/>. Sits beside <see cref="PlayerManager"/>.
/// </summary>
public sealed class PassiveIncome : Component, ISceneService
{
    private ECurrency _adIncome = new(0, 0);

    // Set from the ad network's thread when an ad opens; taken by the resume that ends the ad.
    private int _adPlayed;

    private FarmController? _farm;
    private ProductionLinesManager? _linesManager;
    private ECurrency _passiveIncome = new(0, 0);
    private PlayerManager? _playerManager;
    private TimeSpan _timePassedSinceLastPlayed;
    private int _countedSeconds;
    private bool _wasTaken;

    public delegate void PassiveIncomeHandler(ECurrency income, ECurrency adIncome);

    /// <summary>An offer: the plain amount and the amount for watching an ad (each a number of its own).</summary>
    public event PassiveIncomeHandler? PopPassiveIncome;

    /// <summary>The time away measured for the last offer, uncapped (negative when the clock was set back).</summary>
    public TimeSpan TimeAway => _timePassedSinceLastPlayed;

    /// <summary>The seconds of <see cref="TimeAway"/> the last offer was counted for: at most the cap.</summary>
    public int CountedSeconds => _countedSeconds;

    /// <summary>
    /// A rewarded ad is being shown: the resume that ends it is not a return to the game. Safe from any
    /// thread (the ad manager calls it from the network's).
    /// </summary>
    public void AdPlayed() => Interlocked.Exchange(ref _adPlayed, 1);

    /// <summary>Recomputes the amount for the measured time away and returns it times the ad factor.</summary>
    public ECurrency CalculateAdIncome()
    {
        ECurrency adIncome = CalculatePassiveIncome(_timePassedSinceLastPlayed);
        adIncome.Multiply(Farm.Config.passiveIncomeAdFactor);
        _adIncome = adIncome;
        // Crediting multiplies a number in place; the figure kept here must stay the offer's.
        return _adIncome.Clone();
    }

    /// <summary>Credits the last offer, the ad amount or the plain one, once per offer.</summary>
    public void EarnIncome(bool adIncome)
    {
        if (_wasTaken)
            return;
        Farm.FarmCurrency.AddCurrency((adIncome ? _adIncome : _passiveIncome).Clone());
        _wasTaken = true;
    }

    private FarmController Farm =>
        _farm ??= Scene.Registry.Find<FarmController>()
                  ?? throw new InvalidOperationException($"{this} found no {nameof(FarmController)} in the scene.");

    protected override void OnCreated()
    {
        _farm = Scene.Registry.Find<FarmController>();
        _playerManager = GetComponent<PlayerManager>();
        _linesManager = Scene.Registry.Find<ProductionLinesManager>();
    }

    protected override void OnFirstFrame() => ShowPassiveIncome();

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
            return;
        if (Interlocked.Exchange(ref _adPlayed, 0) == 1)
            return;
        ShowPassiveIncome();
    }

    private void ShowPassiveIncome()
    {
        PlayerManager players = _playerManager
            ?? throw new InvalidOperationException($"{this} needs a {nameof(PlayerManager)} on the same object.");
        players.Load();
        if (players.Player.id is null)
            return;
        _timePassedSinceLastPlayed = Services.Clock.Now - players.Player.PassiveIncomeDate;
        _passiveIncome = CalculatePassiveIncome(_timePassedSinceLastPlayed);
        if (!CanShowPassiveIncome(_timePassedSinceLastPlayed, _passiveIncome))
            return;
        ECurrency adIncome = CalculateAdIncome();
        _wasTaken = false;
        PopPassiveIncome?.Invoke(_passiveIncome.Clone(), adIncome);
    }

    private ECurrency CalculatePassiveIncome(TimeSpan timePassedSinceLastPlayed)
    {
        ECurrency income = IncomeFor(LinesManager.NumberOfUnlockedProductionLines, timePassedSinceLastPlayed, Farm.Config.passiveIncomeMaxSeconds, out _countedSeconds);
        Services.Log.Info($"S: {_countedSeconds} M: {income.View(false)}");
        return income;
    }

    /// <summary>
    /// 0.2 × 10^<paramref name="unlockedLines"/> coins a second for the whole seconds away, at most
    /// <paramref name="maxSeconds"/>; a clock set back (negative time away) earns nothing.
    /// </summary>
    internal static ECurrency IncomeFor(int unlockedLines, TimeSpan timeAway, int maxSeconds, out int countedSeconds)
    {
        var income = new ECurrency(0.2m, unlockedLines);
        double seconds = timeAway.TotalSeconds;
        countedSeconds = seconds >= maxSeconds ? maxSeconds : (int)Math.Max(seconds, -maxSeconds);
        income.Multiply(countedSeconds);
        return income;
    }

    private ProductionLinesManager LinesManager =>
        _linesManager ??= Scene.Registry.Find<ProductionLinesManager>()
                          ?? throw new InvalidOperationException($"{this} found no {nameof(ProductionLinesManager)} in the scene.");

    private bool CanShowPassiveIncome(TimeSpan timePassedSinceLastPlayed, ECurrency passiveIncome) =>
        timePassedSinceLastPlayed.TotalSeconds >= Farm.Config.passiveIncomeMinSeconds && passiveIncome.IsMoreThan(new ECurrency(0, 0), false);
}
