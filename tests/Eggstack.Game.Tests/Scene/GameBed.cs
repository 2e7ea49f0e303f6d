using System.Numerics;
using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy;
using Eggstack.Game.Lines;
using Eggstack.Game.Lines.Presenters.Working;
using Eggstack.Game.Lines.States;
using Eggstack.Game.Sales;
using Eggstack.Game.Save;
using Eggstack.Game.Scene;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Shell.Tutorial;
using Eggstack.Game.Views.Lines;
using Eggstack.Game.Workers.Plasma;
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
    private readonly Vector2? _screenSize;

    /// <param name="seed">The host's seed.</param>
    /// <param name="screenSize">The window in pixels; the host's default when left out.</param>
    public GameBed(int seed = 5, Vector2? screenSize = null)
    {
        _seed = seed;
        _screenSize = screenSize;
        Directory.CreateDirectory(_dataDirectory);
        Configs = GameConfigs.LoadShipped();
        Start(HeadlessHost.DefaultStart);
    }

    public GameConfigs Configs { get; }

    public GameLayout Layout => Configs.Layout;

    public HeadlessHost Host { get; private set; } = null!;

    public SceneGraph Scene { get; private set; } = null!;

    /// <summary>The simulated ad network: loads take the shipped delay of the wall clock.</summary>
    public AdNetwork Ads { get; private set; } = null!;

    public FarmController Farm => Scene.FindObjectOfType<FarmController>()!;

    public FarmCurrency Purse => Farm.FarmCurrency;

    public ProductionLinesManager Lines => Scene.FindObjectOfType<ProductionLinesManager>()!;

    public SalesLineController SalesLine => Scene.FindObjectOfType<SalesLineController>()!;

    public ProductionLineController Line(int order) => Lines.productionLines[order];

    /// <summary>Eggs on their way to a collector.</summary>
    public IReadOnlyList<ResourceBehaviour> TravellingEggs => Scene.FindObjectsOfType<ResourceBehaviour>(includeInactive: false);

    /// <summary>Trucks on the road.</summary>
    public IReadOnlyList<Vehicle> TrucksOnTheRoad => Scene.FindObjectsOfType<Vehicle>(includeInactive: false);

    public PopupManager Popups => Scene.FindObjectOfType<PopupManager>()!;

    /// <summary>Taps the middle of the panel button of <paramref name="line"/> whose object is named <paramref name="text"/> + " Button".</summary>
    public void TapPanelButton(ProductionLineController line, string text) => Tap(PanelButton(line, text));

    /// <summary>The panel button of <paramref name="line"/> whose object is named <paramref name="text"/> + " Button".</summary>
    public static UiButton PanelButton(ProductionLineController line, string text) =>
        line.Owner.GetComponentsInChildren<UiButton>().Single(b => !b.Owner.IsDestroyPending && b.Owner.Name == text + " Button");

    /// <summary>Taps the middle of <paramref name="button"/> on the screen.</summary>
    public void Tap(UiButton button)
    {
        (Vector2 topLeft, Vector2 size) = button.GetComponent<UiRect>()!.ScreenRectangle;
        Host.TapScreen(topLeft + size / 2f);
    }

    /// <summary>The mouse comes to rest on the middle of <paramref name="label"/>, its button up, for a frame.</summary>
    public void RestPointerOn(UiLabel label)
    {
        (Vector2 topLeft, Vector2 size) = label.GetComponent<UiRect>()!.ScreenRectangle;
        RestPointer(topLeft + size / 2f);
    }

    /// <summary>The mouse comes to rest at <paramref name="screenPosition"/>, its button up, for a frame.</summary>
    public void RestPointer(Vector2 screenPosition)
    {
        Host.SetPointer(screenPosition, isDown: false);
        Host.RunFrames(1);
    }

    /// <summary>The panel of a working or upgraded <paramref name="line"/>.</summary>
    public static WorkingPanel WorkingPanelOf(ProductionLineController line) =>
        line.StateMachine.CurrentState!.StateObject!.GetComponent<WorkingPanel>()!;

    /// <summary>
    /// The player spawns a worker: a tap on the glass of <paramref name="line"/>'s plasma ball once
    /// the ball can take one (in view, not striking), after closing what popups are open; then,
    /// unless told to leave them, the player closes the popups the tap brought up (a greeting, a notice).
    /// </summary>
    public void TapPlasmaBall(ProductionLineController line, bool leavePopups = false)
    {
        PlasmaBallBehaviour ball = line.GetComponent<FarmContainerBehaviour>()!.PlasmaBall!;
        ClosePopups();
        Host.RunUntil(() => !ball.IsCasting && ball.GetComponent<Collider2D>()!.IsEnabled, 120);
        Vector3 glass = ball.Transform.Position + new Vector3(PlasmaBallArt.OrbCentre, 0f);
        Host.TapScreen(Scene.Rendering.MainCamera!.WorldToScreen(glass));
        if (!leavePopups)
            ClosePopups();
    }

    /// <summary>Closes every open popup from the top, as the player does with Esc, and waits until they are gone.</summary>
    public void ClosePopups()
    {
        while (Popups.TopPopup is { } top)
        {
            Host.RunUntil(() => top.Stage != PopupStage.Showing, 120);
            top.Hide();
            Host.RunUntil(() => top.Stage == PopupStage.Closed, 120);
        }
    }

    /// <summary>The player takes a level: the level button opens the line's popup, its upgrade button pays, then the popup is closed.</summary>
    public void LevelUpThroughPopup(ProductionLineController line)
    {
        ClosePopups();
        Popup popup = OpenDetailPopup(line);
        Tap(popup.GetComponent<ProductionLinePopup>()!.ButtonUpgrade!);
        ClosePopups();
    }

    /// <summary>Taps the level (or reset) button of <paramref name="line"/> and waits until its detail popup is shown.</summary>
    public Popup OpenDetailPopup(ProductionLineController line)
    {
        WorkingPanel panel = WorkingPanelOf(line);
        TapPanelButton(line, panel.levelUpButton!.Owner.ActiveSelf ? "Level" : "Reset");
        Popup popup = panel.DetailPopup!;
        Host.RunUntil(() => popup.Stage == PopupStage.Visible, 120);
        return popup;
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

    /// <summary>
    /// Ends the first-play guide as a player who has learnt every hint would have, for tests of what
    /// lies under a hint: a shown hint takes the tap over its target and hands it to that target.
    /// </summary>
    public void FinishTutorial()
    {
        SaveSystem.StoreOf(Scene).Save(new TutorialData(TutorialManager.StepCount, [3, 2, 2, 2, 2, 2]), TutorialManager.SaveKey);
        Scene.FindObjectOfType<TutorialManager>()!.Load();
        Host.RunFrames(1);
    }

    /// <summary>Levels the farm until <paramref name="line"/> unlocks, then buys it and finishes its build at once by its ad.</summary>
    public void BuyAndBuild(ProductionLineController line)
    {
        StartBuilding(line);
        if (line.StateMachine.CurrentState is Building building)
            building.FinishAd();
        Host.RunFrames(1);
    }

    /// <summary>Levels the farm until <paramref name="line"/> unlocks, then buys it (paying what it costs first); its build starts.</summary>
    public void StartBuilding(ProductionLineController line)
    {
        LevelFarmTo(line.Unlockable.UnlockedAtLevel);
        Host.RunFrames(1);
        var unlocked = Assert.IsType<Unlocked>(line.StateMachine.CurrentState);
        Purse.AddCurrency(unlocked.ProductionLinePriceToBuy().Clone());
        Assert.True(unlocked.TryToBuyProductionLine());
    }

    /// <summary>Buys <paramref name="line"/> through its panel (paying what it costs first).</summary>
    public void Buy(ProductionLineController line)
    {
        Purse.AddCurrency(line.Unlockable.UnlockCost.Clone());
        TapPanelButton(line, "Buy");
    }

    /// <summary>
    /// Quits (saving everything) and starts the game again on the same files, <paramref name="away"/>
    /// later; <paramref name="whileClosed"/> gets the data directory in between, to change files as a
    /// crash or a hand edit would. With <paramref name="crash"/> the game ends without quitting, as if
    /// killed: only what it had already saved is there for the next start.
    /// </summary>
    public void Restart(TimeSpan away, Action<string>? whileClosed = null, bool crash = false)
    {
        if (!crash)
            Host.Quit();
        DateTime now = Host.Clock.Now + away;
        Host.Dispose();
        whileClosed?.Invoke(_dataDirectory);
        Start(now);
    }

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(_dataDirectory, recursive: true);
    }

    private void Start(DateTime now)
    {
        Host = new HeadlessHost(_seed, now, _dataDirectory, _screenSize);
        Ads = new AdNetwork(Configs.Ads.ToNetworkConfig(), Host.Clock, new SeededRandom(_seed + 1));
        Host.AttachAdNetwork(Ads);
        GameScene.Register(Host, Configs);
        Scene = Host.LoadScene(GameScene.BuildIndex);
    }
}
