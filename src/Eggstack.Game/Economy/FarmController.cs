using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;
using Eggstack.Game.Save;
using Eggstack.Game.Workers.Manager;

namespace Eggstack.Game.Economy;

/// <summary>
/// The root of the farm, found by type: it owns the purse and the farm level, keeps the monster
/// kinds handed out to lines, and saves all of it under "farm".
/// </summary>
public sealed class FarmController : Component, ISceneService, IKestrowSave, IKestrowLoad
{
    /// <summary>The key of the farm record.</summary>
    public const string SaveKey = "farm";

    public FarmConfig? config;
    public WorkerManagerConfig? workerConfig;

    private bool _linked;

    /// <summary>Raised with <see cref="UnlockedUnitsID"/> when a kind joins it, and after loading.</summary>
    public event Action<List<string>>? UnlockedUnitsChanged;

    public FarmCurrency FarmCurrency { get; private set; } = null!;

    public FarmLevel FarmLevel { get; private set; } = null!;

    /// <summary>Kinds already given to a line in this cycle; emptied once every kind has had its turn.</summary>
    public List<string> UsedUnitsID { get; private set; } = [];

    /// <summary>Every kind ever given to a line.</summary>
    public List<string> UnlockedUnitsID { get; private set; } = [];

    /// <summary>The farm's designer values.</summary>
    public FarmConfig Config =>
        config ?? throw new InvalidOperationException($"{this} has no {nameof(FarmConfig)}; set its config field.");

    private WorkerManagerConfig WorkerConfig =>
        workerConfig ?? throw new InvalidOperationException($"{this} has no {nameof(WorkerManagerConfig)}; set its workerConfig field.");

    /// <summary>Reads the farm record if there is one; otherwise the defaults of the creation call stand.</summary>
    public void Load()
    {
        if (!SaveSystem.StoreOf(Scene).TryLoad(SaveKey, out FarmData record, MultiplierProblem))
            return;

        UsedUnitsID = record.usedUnitsID ?? [];
        UnlockedUnitsID = record.unlockedUnitsId ?? [.. UsedUnitsID];
        UnlockedUnitsChanged?.Invoke(UnlockedUnitsID);
        Unlink();
        FarmCurrency = new FarmCurrency(record.currency ?? new ECurrency(0, 0), Config.CurrencyMultiplierIncreaseValue, record.currencyMultiplier);
        FarmLevel = new FarmLevel(Config, record.level, record.nextLevelRequirementsRemaining);
        // A load after the first frame must keep income counting toward the level it brought.
        if (HasStarted)
            Link();
    }

    public void Save()
    {
        var record = new FarmData(FarmLevel.Current, FarmCurrency.Currency, FarmLevel.NextLevelRequirementRemaining,
            FarmCurrency.CurrencyMultiplier, [.. UsedUnitsID], [.. UnlockedUnitsID]);
        SaveSystem.StoreOf(Scene).Save(record, SaveKey);
    }

    // Income is multiplied by it: far above anything play can reach, it only stands for damage, and
    // near decimal's limit it overflows at the first income.
    private string? MultiplierProblem(FarmData record) =>
        record.currencyMultiplier > Config.MaxCurrencyMultiplier
            ? $"currencyMultiplier: {record.currencyMultiplier} is above the most a farm can reach ({Config.MaxCurrencyMultiplier})"
            : null;

    /// <summary>A worker manager took monster kind <paramref name="id"/> for its line.</summary>
    public void UnitUsed(string id)
    {
        UsedUnitsID.Add(id);
        AddUnitToUnlockedList(id);
        // Every kind has had its turn: a new cycle begins.
        if (UsedUnitsID.Count == WorkerConfig.workers.Count)
            UsedUnitsID.Clear();
        Save();
    }

    protected override void OnCreated()
    {
        // The save system may have loaded the farm before this call; what it loaded stays.
        FarmLevel ??= new FarmLevel(Config, Config.initialFarmLevel, null);
        FarmCurrency ??= new FarmCurrency(Config.InitialFarmCurrency, Config.CurrencyMultiplierIncreaseValue, 1);
    }

    protected override void OnFirstFrame() => Link();

    private void AddUnitToUnlockedList(string id)
    {
        if (UnlockedUnitsID.Contains(id))
            return;
        UnlockedUnitsID.Add(id);
        UnlockedUnitsChanged?.Invoke(UnlockedUnitsID);
    }

    private void Link()
    {
        FarmCurrency.CurrencyAdded += FarmLevel.UpdateNextLevelRequirements;
        _linked = true;
    }

    private void Unlink()
    {
        if (_linked && FarmCurrency is not null && FarmLevel is not null)
            FarmCurrency.CurrencyAdded -= FarmLevel.UpdateNextLevelRequirements;
        _linked = false;
    }
}
