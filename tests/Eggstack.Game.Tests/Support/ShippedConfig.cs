using Eggstack.Game.Ads;
using Eggstack.Game.Config;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;
using Eggstack.Game.Scene;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Tests.Support;

/// <summary>
/// The designer values the game ships in assets/config, read afresh on every call so a test may change
/// its copy (<see cref="With"/>) without reaching another test's.
/// </summary>
public static class ShippedConfig
{
    private static readonly ConfigLoader Loader = ConfigLoader.ForProgram();

    /// <summary>The shipped folder itself.</summary>
    public static string Directory => Loader.ConfigDirectory;

    public static FarmConfig Farm() => Loader.Load<FarmConfig>(GameConfigs.FarmAsset);

    public static ProductionLineConfig ProductionLine() => Loader.Load<ProductionLineConfig>(GameConfigs.ProductionLineAsset);

    public static WorkerManagerConfig WorkerManager() => Loader.Load<WorkerManagerConfig>(GameConfigs.WorkerManagerAsset);

    public static ResourceConfig Resource() => Loader.Load<ResourceConfig>(GameConfigs.ResourceAsset);

    public static WorkerBonusConfig WorkerBonus() => Loader.Load<WorkerBonusConfig>(GameConfigs.WorkerBonusAsset);

    public static SalesLineConfig SalesLine() => Loader.Load<SalesLineConfig>(GameConfigs.SalesLineAsset);

    public static AdsConfig Ads() => AdsConfig.Load(Loader);

    public static GameTuning Tuning() => Loader.Load<GameTuning>(GameTuning.AssetName);

    /// <summary>Every asset, as the game scene gets them (monster kinds dressed in their rigs).</summary>
    public static GameConfigs All() => GameConfigs.Load(Loader);

    /// <summary><paramref name="config"/> after <paramref name="change"/>: the fields a test is about, set where it reads them.</summary>
    public static T With<T>(this T config, Action<T> change)
    {
        change(config);
        return config;
    }
}
