/*
 * Follows a truck from its load to the sale and back into the pool. Eggs from storage or a seeded
 * save leave with a truck; at the destination the purse receives egg profit times load times the
 * multipliers, and the truck turns inactive and idle again, ready to be sent with another load.
 * Most tests drive this by running frames, with 600 as the limit for a wait, and then compare
 * coins, position and pool counts.
 */
using System.Numerics;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using static Eggstack.Game.Tests.Sales.SalesAsserts;

namespace Eggstack.Game.Tests.Sales;

public sealed class SalesLineSaleTests : IDisposable
{
    private readonly SalesLineScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Egg profit is 1, so the third row pays 96 × 2 × 3 = 576 and the last 40 × 1 × 2 = 80. No row
    /// exceeds the capacity of its level, 9 or 96, so one truck carries everything.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 0, 1, "9")]
    [InlineData(1, 5, 0, 1, "5")]
    [InlineData(11, 96, 50, 3, "576")]
    [InlineData(11, 40, 0, 2, "80")]
    public void ATruckSellsAtItsDestinationForProfitTimesEggsTimesMultipliers(
        int level, int eggs, int multiplierSteps, int boost, string coins)
    {
        _scene.SeedSave(level, eggs);
        _scene.Build();
        // Starts the purse from zero, so the final balance is the sale alone.
        _scene.Purse.Currency = new ECurrency(0m, 0);
        // Each step adds 0.02 to the farm's multiplier: 50 steps make it 2.
        for (int i = 0; i < multiplierSteps; i++) _scene.Purse.IncreaseMultiplier();
        _scene.Purse.BoostMultiplier = boost;
        var added = new List<string>();
        _scene.Purse.CurrencyAdded += amount => added.Add(amount.View(false));

        _scene.Host.RunFrames(1);
        var truck = Assert.Single(_scene.TrucksOnRoad);
        AssertAmount(truck.AmountOfEggs!, eggs.ToString());
        _scene.Host.RunUntil(() => added.Count > 0, maxFrames: 600);

        Assert.Equal([coins], added);
        AssertAmount(_scene.Purse.Currency, coins);
        // The multipliers apply to the payment only; the profit per egg must stay as it was.
        AssertAmount(_scene.Controller.Profit.EggProfit, "1");
        Assert.True(Vector3.Distance(SalesLineScene.Destination, truck.Transform.Position) < 1e-4f, $"sold at {truck.Transform.Position}");
    }

    [Fact]
    public void ASoldTruckGoesBackToThePoolAndSellsOnlyOnce()
    {
        _scene.Start();
        int unloads = 0;
        _scene.Controller.Storage.AddResource(new EAmount(4m, 0));
        var truck = Assert.Single(_scene.TrucksOnRoad);
        truck.TruckUnload += _ => unloads++;

        // The truck turning inactive marks its return to the pool.
        _scene.Host.RunUntil(() => !truck.Owner.ActiveInHierarchy, maxFrames: 600);
        // Further frames give a second unload the chance to happen before the count is checked.
        _scene.Host.RunFrames(30);

        Assert.Equal(1, unloads);
        AssertAmount(_scene.Purse.Currency, "4");
        Assert.Same(_scene.Pool.Owner, truck.Owner.Parent);
        // Equal counts mean that no truck the pool created is still out.
        Assert.Equal(_scene.Pool.CreatedCount, _scene.Pool.IdleCount);
        Assert.Empty(_scene.TrucksOnRoad);
    }

    [Fact]
    public void ATruckSoldWithoutALoadPaysNothingAndStillGoesBackToThePool()
    {
        _scene.Start();
        _scene.Purse.Currency = new ECurrency(5m, 0);
        // Pulled straight from the pool with a null load and sold by a direct call below, since
        // dispatch sends no truck without eggs.
        Vehicle empty = _scene.Pool.Pull(SalesLineScene.Spawn, 0f, null);
        Assert.Null(empty.AmountOfEggs);

        _scene.Controller.Profit.ResourcesSold(empty);

        AssertAmount(_scene.Purse.Currency, "5");
        Assert.Equal(_scene.Pool.CreatedCount, _scene.Pool.IdleCount);
    }

    [Fact]
    public void AReusedTruckStartsAtTheSpawnPointWithItsNewLoadAndSellsIt()
    {
        _scene.Start();
        _scene.Controller.Storage.AddResource(new EAmount(4m, 0));
        var first = Assert.Single(_scene.TrucksOnRoad);
        _scene.Host.RunUntil(() => !first.Owner.ActiveInHierarchy, maxFrames: 600);
        // The returned truck queues behind the idle one, so it is the second pulled from here on.
        _scene.Controller.Storage.AddResource(new EAmount(3m, 0));
        var other = Assert.Single(_scene.TrucksOnRoad);
        Assert.NotSame(first, other);
        // The road must be clear past the release point, otherwise the 2 eggs added next would
        // stay in storage.
        _scene.RunUntilPastReleasePoint(other);

        _scene.Controller.Storage.AddResource(new EAmount(2m, 0));

        var reused = _scene.TrucksOnRoad.Single(t => t != other);
        // It must be the same object, yet nothing may remain of its first trip: the checks below
        // cover its place and its load.
        Assert.Same(first, reused);
        Assert.Equal(SalesLineScene.Spawn, reused.Transform.Position);
        AssertAmount(reused.AmountOfEggs!, "2");
        // 2 of 9 eggs is 0.222…, given as 0.22; the comparison is exact, so the rounding to two
        // decimals is part of what is checked.
        Assert.Equal(0.22f, reused.LoadPercentage());
        _scene.Host.RunUntil(() => _scene.TrucksOnRoad.Count == 0, maxFrames: 600);
        // The three sales add up: 4 + 3 + 2.
        AssertAmount(_scene.Purse.Currency, "9");
    }

    [Fact]
    public void TrucksUseTheRoadsWorldPointsWhereverTheirContainerStands()
    {
        // Has to be set before Start, which puts the scene together.
        _scene.ContainerPosition = new Vector3(-7f, 3f, 0f);
        _scene.Start();

        _scene.Controller.Storage.AddResource(new EAmount(6m, 0));
        var truck = Assert.Single(_scene.TrucksOnRoad);

        // The truck is a child of the moved container, so a spawn point taken as a local position
        // would be off by the container's (-7, 3).
        Assert.Equal(SalesLineScene.Spawn, truck.Transform.Position);
        Assert.Same(_scene.TrucksContainer, truck.Owner.Parent);
        _scene.Host.RunUntil(() => !truck.Owner.ActiveInHierarchy, maxFrames: 600);
        Assert.True(Vector3.Distance(SalesLineScene.Destination, truck.Transform.Position) < 1e-4f, $"sold at {truck.Transform.Position}");
        AssertAmount(_scene.Purse.Currency, "6");
    }
}
