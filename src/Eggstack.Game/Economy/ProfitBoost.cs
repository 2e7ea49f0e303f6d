using Eggstack.Game.Shell;

namespace Eggstack.Game.Economy;

/// <summary>
/// The profit boost: every income is multiplied by the boost's factor while it runs (the purse's
/// boost multiplier). A ready boost stays ready across a restart, and a rest still running keeps its date.
/// </summary>
public sealed class ProfitBoost : Boost
{
    /// <summary>The key of the profit boost record.</summary>
    public const string Key = "profitBoost";

    private FarmController? _farm;

    protected override string SaveKey => Key;

    private FarmController Farm =>
        _farm ??= Scene.Registry.Find<FarmController>()
                  ?? throw new InvalidOperationException($"{this} found no {nameof(FarmController)} in the scene.");

    protected override void OnCreated() => _farm = Scene.Registry.Find<FarmController>();

    protected override void BoostOnEffect(int value)
    {
        // The purse is read at each use: loading the farm replaces it after creation.
        Farm.FarmCurrency.BoostMultiplier = value;
        BoostValue = value;
    }

    protected override void BoostOffEffect() => Farm.FarmCurrency.BoostMultiplier = 1;

    protected override void SetActivationDate()
    {
        if (BoostActivationDate > Now || IsReady)
            return;
        BoostActivationDate = Now.AddSecondsClamped(boostActivationIntervalInSeconds);
    }

    protected override void TakeRecord(BoostData record)
    {
        base.TakeRecord(record);
        IsReady = record.IsReady;
    }
}
