using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;
using Eggstack.Game.Economy.Actions;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Save;

namespace Eggstack.Game.Statistics;

/// <summary>
/// Keeps the player's <see cref="FarmStatistics"/> and saves them under "statistics". It counts from
/// the farm's events (income credited, trucks leaving and selling, purchases), never from figures
/// that can go down, and the play time from the unscaled frame time while the game is not paused:
/// fever speeds the farm up, not the player's evening.
/// </summary>
public sealed class StatisticsKeeper : Component, ISceneService, IKestrowLoad, IKestrowSave
{
    /// <summary>The key of the statistics record.</summary>
    public const string SaveKey = "statistics";

    private FarmStatistics? _statistics;
    private FarmController? _farm;
    private SalesLineController? _sales;
    private FarmActions? _actions;
    private FarmCurrency? _listenedPurse;
    private SalesLineProfit? _listenedProfit;
    private bool _paused;

    /// <summary>
    /// The figures so far. A farm saved before it kept statistics (or whose record was set aside)
    /// starts them at this load, dated from the player's first play when the player record has one.
    /// </summary>
    public FarmStatistics Statistics => _statistics ??= new FarmStatistics(FarmStartDate());

    public void Load()
    {
        if (SaveSystem.StoreOf(Scene).TryLoad(SaveKey, out StatisticsData record))
            _statistics = FarmStatistics.FromRecord(record);
    }

    public void Save() => SaveSystem.StoreOf(Scene).Save(Statistics.ToRecord(), SaveKey);

    // The sales line and the farm's actions live as long as the scene: listened to from the start, so
    // the truck the sales line sends in its own first frame counts.
    protected override void OnCreated()
    {
        _farm = Scene.Registry.Find<FarmController>();
        _sales = Scene.Registry.Find<SalesLineController>();
        _actions = Scene.Registry.Find<FarmActions>();
        _sales?.TruckSent += OnTruckSent;
        _actions?.Purchased += OnPurchased;
    }

    // After loading, which may have replaced the purse and the profit.
    protected override void OnFirstFrame() => FollowReplacedModels();

    protected override void OnFrame()
    {
        FollowReplacedModels();
        if (!_paused)
            Statistics.Played(Time.UnscaledDeltaTime);
    }

    protected override void OnAppPaused(bool paused) => _paused = paused;

    protected override void OnDestroyed()
    {
        _sales?.TruckSent -= OnTruckSent;
        _actions?.Purchased -= OnPurchased;
        _listenedPurse?.CurrencyAdded -= OnEarned;
        _listenedProfit?.LoadSold -= OnLoadSold;
    }

    private DateTime FarmStartDate() =>
        Scene.FindObjectOfType<PlayerManager>()?.Player.PlayingSince is { } since && since != default ? since : Services.Clock.Now;

    // Loading the farm replaces its purse, and loading the sales line its profit: the counts follow them.
    private void FollowReplacedModels()
    {
        if (_farm is not null && !ReferenceEquals(_listenedPurse, _farm.FarmCurrency))
        {
            _listenedPurse?.CurrencyAdded -= OnEarned;
            _listenedPurse = _farm.FarmCurrency;
            _listenedPurse.CurrencyAdded += OnEarned;
        }
        if (_sales is not null && !ReferenceEquals(_listenedProfit, _sales.Profit))
        {
            _listenedProfit?.LoadSold -= OnLoadSold;
            _listenedProfit = _sales.Profit;
            _listenedProfit.LoadSold += OnLoadSold;
        }
    }

    private void OnEarned(ECurrency coins) => Statistics.Earned(coins);

    private void OnLoadSold(EAmount eggs, ECurrency coins) => Statistics.Sold(eggs, coins);

    private void OnTruckSent() => Statistics.TruckSent();

    private void OnPurchased(FarmPurchase purchase)
    {
        if (purchase.Kind == FarmActionKind.BuyLine)
            Statistics.LineBought();
        else if (purchase.Kind == FarmActionKind.ResetLine)
            Statistics.LineReset();
    }
}
