using System.Numerics;
using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Sales;
using Eggstack.Game.Scene;
using Eggstack.Game.Workers.Resources;

namespace Eggstack.Game.Tests.Scene;

/// <summary>
/// The whole game scene from the shipped configuration on a headless host with the simulated ad
/// network, in a data directory of the bed's own that outlives a <see cref="Restart"/>.
/// </summary>
public sealed class GameBed : IDisposable
{
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "eggstack-game-bed", Guid.NewGuid().ToString("N"));
    private readonly int _seed;

    public GameBed(int seed = 5)
    {
        _seed = seed;
        Directory.CreateDirectory(_dataDirectory);
        Configs = GameConfigs.LoadShipped();
        Start(HeadlessHost.DefaultStart);
    }

    public GameConfigs Configs { get; }

    public GameLayout Layout => Configs.Layout;

    public HeadlessHost Host { get; private set; } = null!;

    public SceneGraph Scene { get; private set; } = null!;

    public FarmController Farm => Scene.FindObjectOfType<FarmController>()!;

    public FarmCurrency Purse => Farm.FarmCurrency;

    public ProductionLinesManager Lines => Scene.FindObjectOfType<ProductionLinesManager>()!;

    public SalesLineController SalesLine => Scene.FindObjectOfType<SalesLineController>()!;

    public ProductionLineController Line(int order) => Lines.productionLines[order];

    /// <summary>Eggs on their way to a collector.</summary>
    public IReadOnlyList<ResourceBehaviour> TravellingEggs => Scene.FindObjectsOfType<ResourceBehaviour>(includeInactive: false);

    /// <summary>Trucks on the road.</summary>
    public IReadOnlyList<Vehicle> TrucksOnTheRoad => Scene.FindObjectsOfType<Vehicle>(includeInactive: false);

    /// <summary>Taps the middle of the stand-in panel button of <paramref name="line"/> whose text is <paramref name="text"/>.</summary>
    public void TapPanelButton(ProductionLineController line, string text)
    {
        UiButton button = line.Owner.GetComponentsInChildren<UiButton>()
            .Single(b => !b.Owner.IsDestroyPending && b.Owner.Name == text + " Button");
        (Vector2 topLeft, Vector2 size) = button.GetComponent<UiRect>()!.ScreenRectangle;
        Host.TapScreen(topLeft + size / 2f);
    }

    /// <summary>Earns each requirement and takes the next farm level until the farm is at <paramref name="level"/>.</summary>
    public void LevelFarmTo(int level)
    {
        while (Farm.FarmLevel.Current < level)
        {
            Purse.AddCurrency(Farm.FarmLevel.NextLevelRequirementRemaining.Clone());
            Farm.FarmLevel.LevelUp();
        }
    }

    /// <summary>Buys <paramref name="line"/> through its panel (paying what it costs first).</summary>
    public void Buy(ProductionLineController line)
    {
        Purse.AddCurrency(line.Unlockable.UnlockCost.Clone());
        TapPanelButton(line, "Buy");
    }

    /// <summary>Quits (saving everything) and starts the game again on the same files, <paramref name="away"/> later.</summary>
    public void Restart(TimeSpan away)
    {
        Host.Quit();
        DateTime now = Host.Clock.Now + away;
        Host.Dispose();
        Start(now);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }

    private void Start(DateTime now)
    {
        Host = new HeadlessHost(_seed, now, _dataDirectory);
        Host.AttachAdNetwork(new AdNetwork(Configs.Ads.ToNetworkConfig(), Host.Clock, new SeededRandom(_seed + 1)));
        GameScene.Register(Host, Configs);
        Scene = Host.LoadScene(GameScene.BuildIndex);
    }
}
