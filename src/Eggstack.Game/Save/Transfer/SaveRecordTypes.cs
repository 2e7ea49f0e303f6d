using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;
using Eggstack.Game.Shell.Audio;
using Eggstack.Game.Shell.Tutorial;
using Eggstack.Game.Statistics;

namespace Eggstack.Game.Save.Transfer;

/// <summary>The record type saved under each key, so a farm brought in from outside can be checked record by record.</summary>
public static class SaveRecordTypes
{
    public static IReadOnlyDictionary<string, Type> ByKey { get; } = new Dictionary<string, Type>(StringComparer.Ordinal)
    {
        [FarmController.SaveKey] = typeof(FarmData),
        [PlayerManager.SaveKey] = typeof(PlayerData),
        [ProductionLinesManager.SaveKey] = typeof(ProductionLinesManagerData),
        [SalesLineController.SaveKey] = typeof(SalesLineData),
        [FeverTime.Key] = typeof(BoostData),
        [ProfitBoost.Key] = typeof(BoostData),
        [TutorialManager.SaveKey] = typeof(TutorialData),
        [Settings.SaveKey] = typeof(SettingsData),
        [StatisticsKeeper.SaveKey] = typeof(StatisticsData),
    };
}
