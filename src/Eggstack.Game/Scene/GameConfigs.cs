using Eggstack.Game.Ads;
using Eggstack.Game.Config;
using Eggstack.Game.Distractions;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;
using Eggstack.Game.Scene.Art.Monsters;
using Eggstack.Game.Workers.Bonuses;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Scene;

/// <summary>Every configuration asset the game scene is built from, read and checked together at start.</summary>
public sealed record GameConfigs(
    FarmConfig Farm,
    ProductionLineConfig ProductionLine,
    WorkerManagerConfig WorkerManager,
    ResourceConfig Resource,
    WorkerBonusConfig WorkerBonus,
    SalesLineConfig SalesLine,
    AdsConfig Ads,
    DistractionManagerConfig DistractionManager,
    GameLayout Layout,
    GameTuning Tuning)
{
    public const string FarmAsset = "farm";
    public const string ProductionLineAsset = "productionLine";
    public const string WorkerManagerAsset = "workerManager";
    public const string ResourceAsset = "resource";
    public const string WorkerBonusAsset = "workerBonus";
    public const string SalesLineAsset = "salesLine";

    /// <summary>Reads and checks every asset from <paramref name="loader"/>'s folder.</summary>
    /// <exception cref="ConfigException">An asset is missing or holds a bad value; the message names the file and the field.</exception>
    public static GameConfigs Load(ConfigLoader loader)
    {
        ArgumentNullException.ThrowIfNull(loader);
        return new GameConfigs(
            loader.Load<FarmConfig>(FarmAsset),
            loader.Load<ProductionLineConfig>(ProductionLineAsset),
            Dressed(loader.Load<WorkerManagerConfig>(WorkerManagerAsset)),
            loader.Load<ResourceConfig>(ResourceAsset),
            loader.Load<WorkerBonusConfig>(WorkerBonusAsset),
            loader.Load<SalesLineConfig>(SalesLineAsset),
            AdsConfig.Load(loader),
            loader.Load<DistractionManagerConfig>(DistractionManagerConfig.AssetName),
            loader.Load<GameLayout>(GameLayout.AssetName),
            loader.Load<GameTuning>(GameTuning.AssetName));
    }

    // Each kind gets its rig from the art; a kind the art cannot draw stops the start like any bad value.
    private static WorkerManagerConfig Dressed(WorkerManagerConfig config)
    {
        for (int i = 0; i < config.workers.Count; i++)
        {
            try
            {
                MonsterArt.Dress([config.workers[i]]);
            }
            catch (ArgumentException e)
            {
                throw new ConfigException(WorkerManagerAsset + ".json", $"{nameof(config.workers)}[{i}]", "cannot be drawn: " + e.Message, e);
            }
        }
        return config;
    }

    /// <summary>The assets shipped with the program.</summary>
    public static GameConfigs LoadShipped() => Load(ConfigLoader.ForProgram());
}
