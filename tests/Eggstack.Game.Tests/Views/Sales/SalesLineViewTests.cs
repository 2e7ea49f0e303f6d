using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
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

        _scene.Host.TapWorld(SalesViewScene.Building + new System.Numerics.Vector2(2f, 0f));

        Assert.True(_scene.Controller.VehicleManager.IsAtBaseMultiplierSpeed);
    }

    [Fact]
    public void TapHurriesTheManagerALoadedSaveMade()
    {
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

        _scene.Host.RunUntil(() => _scene.TrucksOnRoad.Count == 2, maxFrames: 300);
        Assert.Equal("11", _scene.StoredLabel.Text);
    }

    [Fact]
    public void UpgradeTakesTheNextLevelWhenAffordableAndShowsIt()
    {
        _scene.Start();
        _scene.Farm.FarmCurrency.Currency = new ECurrency(119m, 0);
        _scene.SalesLine.UpgradeSalesLine();
        Assert.Equal("Level<br>1", _scene.LevelLabel.Text);

        _scene.Farm.FarmCurrency.Currency = new ECurrency(120m, 0);
        _scene.SalesLine.UpgradeSalesLine();

        Assert.Equal(2, _scene.Controller.Level.Current);
        Assert.Equal("Level<br>2", _scene.LevelLabel.Text);
    }

    [Fact]
    public void SaleAsksForAPopOfTheCoinsBeforeTheFarmsMultipliersAtTheContainer()
    {
        // Level 11 trucks take 96 eggs.
        _scene.Seed(level: 11, eggs: 96).Start();
        _scene.Farm.FarmCurrency.BoostMultiplier = 2;
        var pops = new List<MoneyPopRequest>();
        _scene.TrucksBehaviour.SalePopRequested += pops.Add;

        _scene.RunUntilSold(Assert.Single(_scene.TrucksOnRoad));

        MoneyPopRequest pop = Assert.Single(pops);
        Assert.Equal("96", pop.Text);
        Assert.Equal(MoneyPopIcon.Money, pop.Icon);
        Assert.Equal(SalesViewScene.PopPlace, pop.Position);
        Assert.Same(_scene.PopContainer, pop.Parent);
    }

    [Fact]
    public void SaleWithoutAPopContainerAsksForNoPop()
    {
        _scene.Start();
        _scene.TrucksBehaviour.moneyPopContainer = null;
        var pops = new List<MoneyPopRequest>();
        _scene.TrucksBehaviour.SalePopRequested += pops.Add;

        _scene.RunUntilSold(_scene.Send(5));

        Assert.Empty(pops);
    }
}
