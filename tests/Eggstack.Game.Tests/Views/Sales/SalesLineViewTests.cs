/*
 * Checks the sales line's views against a working sales line: a tap on the building hurries the
 * trucks, the labels follow level and storage, and a sale pops its coins. Each test gets a fresh
 * SalesViewScene, optionally seeds a save, and must call Start before it touches the controller,
 * labels or farm. Seeding after Start would come too late, since the record is written for the
 * scene to load. Frames then run until a truck is released or sold.
 */
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Scene;
using Eggstack.Game.Views.Sales;

namespace Eggstack.Game.Tests.Views.Sales;

public sealed class SalesLineViewTests : IDisposable
{
    private readonly SalesViewScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void TappingTheSalesLineSpeedsTheTrucksUp()
    {
        _scene.Start();
        Vehicle truck = _scene.Send(5);
        // Left null until the event fires, and Assert.True fails on null, so a missing event is
        // caught as well as a false one.
        bool? spedUp = null;
        _scene.Controller.VehicleManager.SpeedChanged += isSpeedUp => spedUp = isSpeedUp;

        _scene.Host.TapWorld(SalesViewScene.Building);

        Assert.True(spedUp);
        Assert.Equal(2f, _scene.Controller.VehicleManager.TruckSpeed);
        Assert.Same(_scene.Controller.VehicleManager, truck.Manager);
    }

    [Fact]
    public void TapElsewhereLeavesTheTrucksAlone()
    {
        _scene.Start();

        // The tap area is 1.5 wide and centred on the building, so it ends 0.75 to the right; a
        // tap 2 units over misses it.
        _scene.Host.TapWorld(SalesViewScene.Building + new System.Numerics.Vector2(2f, 0f));

        Assert.True(_scene.Controller.VehicleManager.IsAtBaseMultiplierSpeed);
    }

    [Fact]
    public void TapHurriesTheManagerALoadedSaveMade()
    {
        // The record is written before the scene is built, so the tap has to reach the manager in
        // use after loading, not one wired up earlier.
        _scene.Seed(level: 3, eggs: 0).Start();

        _scene.Host.TapWorld(SalesViewScene.Building);

        Assert.False(_scene.Controller.VehicleManager.IsAtBaseMultiplierSpeed);
    }

    [Fact]
    public void LabelsShowTheSavedLevelAndStoredEggsFromTheFirstFrame()
    {
        // Level 4 trucks take 19 eggs, so 1500 stored leave 1481 behind after the first truck.
        _scene.Seed(level: 4, eggs: 1500).Start();

        Assert.Equal("Level<br>4", _scene.LevelLabel.Text);
        Assert.Equal("1.48K", _scene.StoredLabel.Text);
    }

    [Fact]
    public void StoredLabelFollowsEveryChangeOfTheStorage()
    {
        _scene.Start();
        Assert.Equal("0", _scene.StoredLabel.Text);

        // The first eggs leave at once on a truck; the next wait for it to pass the release trigger.
        _scene.Controller.Storage.AddResource(new EAmount(3m, 0));
        Assert.Equal("0", _scene.StoredLabel.Text);
        _scene.Controller.Storage.AddResource(new EAmount(20m, 0));
        Assert.Equal("20", _scene.StoredLabel.Text);

        // The waiting truck needs the first to reach the release trigger at x = 1.5. It then takes
        // 9 of the 20 eggs, a full level 1 load, and 11 stay.
        _scene.Host.RunUntil(() => _scene.TrucksOnRoad.Count == 2, maxFrames: 300);
        Assert.Equal("11", _scene.StoredLabel.Text);
    }

    [Fact]
    public void UpgradeTakesTheNextLevelWhenAffordableAndShowsIt()
    {
        _scene.Start();
        // Level 2 costs 120 coins: 119 must leave the level alone and exactly 120 must be enough.
        _scene.Farm.FarmCurrency.Currency = new ECurrency(119m, 0);
        _scene.SalesLine.UpgradeSalesLine();
        Assert.Equal("Level<br>1", _scene.LevelLabel.Text);

        _scene.Farm.FarmCurrency.Currency = new ECurrency(120m, 0);
        _scene.SalesLine.UpgradeSalesLine();

        Assert.Equal(2, _scene.Controller.Level.Current);
        Assert.Equal("Level<br>2", _scene.LevelLabel.Text);
    }

    [Fact]
    public void SalePopsItsCoinsBeforeTheFarmsMultipliersAtTheContainerOverTheFarm()
    {
        // Level 11 trucks take 96 eggs.
        _scene.Seed(level: 11, eggs: 96).Start();
        // Fifty multiplier steps and a boost of 2 would make the farm's income differ clearly from
        // 96, so a pop that included them could not pass.
        for (int i = 0; i < 50; i++)
            _scene.Farm.FarmCurrency.IncreaseMultiplier();
        _scene.Farm.FarmCurrency.BoostMultiplier = 2;

        _scene.RunUntilSold(Assert.Single(_scene.TrucksOnRoad));

        MoneyPopBehaviour pop = Assert.Single(_scene.Pops);
        Assert.Equal("<sprite=0> 96", MoneyPopBed.Text(pop));
        Assert.Same(_scene.PopContainer, pop.Owner.Parent);
        Assert.Equal(SalesViewScene.PopPlace.X, pop.Transform.Position.X);
        // The pop drifts upwards from its container, so its height is checked as a range while its
        // x must match exactly.
        Assert.InRange(pop.Transform.Position.Y, SalesViewScene.PopPlace.Y, SalesViewScene.PopPlace.Y + MoneyPopBed.Rise);
        Assert.Equal(RenderLayers.SecondaryCamera, pop.canvasGroup!.Owner.RenderLayer);
        Assert.Equal(RenderLayers.SecondaryCamera, pop.label!.Owner.RenderLayer);
    }

    [Fact]
    public void SaleWithoutAPopContainerPopsNothing()
    {
        _scene.Start();
        // Taken away after the first frame, so it is the sale itself that meets the null container
        // and must still complete.
        _scene.TrucksBehaviour.moneyPopContainer = null;

        _scene.RunUntilSold(_scene.Send(5));

        Assert.Empty(_scene.Pops);
    }
}
