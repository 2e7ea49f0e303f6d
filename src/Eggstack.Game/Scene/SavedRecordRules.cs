using Eggstack.Game.Economy;
using Eggstack.Game.Lines;

namespace Eggstack.Game.Scene;

/// <summary>
/// The checks a saved record must pass that need the game's designer values, the same ones the owners
/// make as they load: so a farm brought in from outside is refused before it is written, rather than
/// losing a record at the next start.
/// </summary>
public sealed class SavedRecordRules(GameConfigs configs, DateTime now)
{
    /// <summary>The factors the fever's offers run it at.</summary>
    public static int[] FeverFactors(GameTuning tuning) => [tuning.feverFreeFactor, tuning.feverAdFactor];

    /// <summary>The factors the profit boost's offers run it at.</summary>
    public static int[] ProfitFactors(GameTuning tuning) => [tuning.profitAdFactor];

    /// <summary>Why <paramref name="record"/>, saved under <paramref name="key"/>, cannot be used; null when it can.</summary>
    public string? Problem(string key, object record) => (key, record) switch
    {
        (FarmController.SaveKey, FarmData farm) => farm.MultiplierProblem(configs.Farm.MaxCurrencyMultiplier),
        (ProductionLinesManager.SaveKey, ProductionLinesManagerData lines) => lines.Problem(configs.ProductionLine.levelCap, configs.WorkerManager),
        (FeverTime.Key, BoostData fever) => fever.FactorProblem(FeverFactors(configs.Tuning), now),
        (ProfitBoost.Key, BoostData profit) => profit.FactorProblem(ProfitFactors(configs.Tuning), now),
        _ => null,
    };
}
