using System.Numerics;
using Eggstack.Engine.Ads;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Platform;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Ads;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Save;
using Eggstack.Game.Scene.Hud;
using Eggstack.Game.Tests.Ads;
using Eggstack.Game.Views.Header;
using Eggstack.Game.Workers.Manager;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Views.Header;

/// <summary>
/// A headless farm with no coins and the game's interface on it: the farm object (controller, ad
/// provider, header), the save system, the ad manager over the simulated network, and the popups.
/// The first frame has run. Given a data directory, the farm loads what an earlier bed saved there.
/// </summary>
public sealed class HeaderBed : IDisposable
{
    public HeaderBed(double fillRate = 1.0, string? dataDirectory = null)
    {
        Host = new HeadlessHost(dataDirectory: dataDirectory);
        Network = new AdNetwork(AdBed.NetworkConfig(fillRate), Host.Clock, new SeededRandom(3));
        Host.AttachAdNetwork(Network);
        Hud? hud = null;
        Scene = Host.LoadScene(scene =>
        {
            scene.CreateObject("saves").AddComponent<SaveSystem>();
            scene.CreateObject("ads").AddComponent<AdManager>().config = ShippedConfig.Ads();
            SceneObject farm = scene.CreateObject("Farm");
            var controller = farm.AddComponent<FarmController>();
            controller.config = ShippedConfig.Farm().With(c => c.initialFarmCurrency = "0");
            controller.workerConfig = ShippedConfig.WorkerManager();
            farm.AddComponent<AdProvider>();
            hud = HudBuilder.Build(scene, farm);
        });
        Hud = hud!;
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public AdNetwork Network { get; }

    public SceneGraph Scene { get; }

    public Hud Hud { get; }

    public Farm Header => Hud.Header;

    public FarmController Controller => Scene.FindObjectOfType<FarmController>()!;

    public FarmCurrency Purse => Controller.FarmCurrency;

    public FarmLevel Level => Controller.FarmLevel;

    public AdProvider Provider => Scene.FindObjectOfType<AdProvider>()!;

    public string Coins => Header.totalMoney!.Text;

    public string Requirement => Header.nextLevelRequirements!.Text;

    public UiButton LevelUpButton => Header.upgradeFarm!;

    public Popup? Offer => Hud.Popups.VisiblePopups.FirstOrDefault(p => p.PopupName == Farm.LevelUpPopupName);

    /// <summary>Credits <paramref name="coins"/> as income (the multipliers apply).</summary>
    public void Earn(decimal coins) => Purse.AddCurrency(new ECurrency(coins, 0));

    /// <summary>Taps the middle of <paramref name="element"/>'s object on screen.</summary>
    public void Tap(Component element)
    {
        (Vector2 topLeft, Vector2 size) = element.GetComponent<UiRect>()!.ScreenRectangle;
        Host.TapScreen(topLeft + size * 0.5f);
    }

    /// <summary>Earns what the next level still needs (or more, with a multiplier) and taps the level-up button; the offer is then showing.</summary>
    public Popup LevelUpByTap()
    {
        Earn(Whole(Level.NextLevelRequirementRemaining));
        Tap(LevelUpButton);
        return Offer ?? throw new InvalidOperationException("The level-up offer did not show.");
    }

    /// <summary>A high-notation number as a plain decimal (for the small figures of these tests).</summary>
    public static decimal Whole(EHighNotationNumbers number)
    {
        decimal value = number.Value;
        for (int i = 0; i < number.PowerOfTen; i++)
            value *= 10m;
        return value;
    }

    /// <summary>Lets the offer's show animation finish.</summary>
    public void Settle(Popup popup) => Host.RunUntil(() => popup.Stage == PopupStage.Visible, maxFrames: 120);

    /// <summary>Moves the clock past the ad's load delay and runs the frame that hears the answer.</summary>
    public void LetLoadsFinish()
    {
        Host.AdvanceClock(AdBed.LoadDelay);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
