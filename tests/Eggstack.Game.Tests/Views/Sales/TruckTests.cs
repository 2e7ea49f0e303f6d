/*
 * Checks how a truck looks and behaves on the road: its load animation, its red tint while the
 * trucks are sped up, and its state after a sale and reuse from the pool. The tests send trucks
 * through SalesViewScene, change the speed by a tap or through the vehicle manager, and read the
 * result from the truck's rig animator. Send asserts that a new truck appears, so the one before
 * must have passed the release trigger or been sold.
 */
using Eggstack.Engine.Rendering;
using Eggstack.Game.Sales;
using Eggstack.Game.Views.Sales;
using static Eggstack.Game.Tests.Views.Sales.SalesViewScene;

namespace Eggstack.Game.Tests.Views.Sales;

public sealed class TruckTests : IDisposable
{
    private static readonly Rgba Red = new(255, 0, 0);

    private readonly SalesViewScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The lower edge of each quarter belongs to the higher animation: 0.24 gives load40 and 0.25
    /// gives load60. A full load of 1 stays in the last quarter.
    /// </summary>
    [Theory]
    [InlineData(0f, "load40")]
    [InlineData(0.24f, "load40")]
    [InlineData(0.25f, "load60")]
    [InlineData(0.49f, "load60")]
    [InlineData(0.5f, "load80")]
    [InlineData(0.74f, "load80")]
    [InlineData(0.75f, "load100")]
    [InlineData(1f, "load100")]
    public void LoadAnimationFollowsTheQuarterOfTheLoad(float loadPercentage, string animation) =>
        Assert.Equal(animation, new Truck().LoadAnimationFor(loadPercentage));

    /// <summary>
    /// Of a capacity of 80, 20 eggs are exactly 0.25 and show load60, while 19 are 0.2375 and show
    /// load40.
    /// </summary>
    [Theory]
    [InlineData(20, "load60")]
    [InlineData(19, "load40")]
    [InlineData(40, "load80")]
    [InlineData(80, "load100")]
    public void TruckLeavesShowingItsLoadOfEighty(int eggs, string animation)
    {
        // Level 10 trucks take 80 eggs.
        _scene.Seed(level: 10, eggs).Start();

        // No Send is needed, since the seeded eggs are already on a truck by the end of the first
        // frame.
        Vehicle truck = Assert.Single(_scene.TrucksOnRoad);

        Assert.Equal(animation, Playing(truck));
        Assert.True(Body(truck).Player.Looping);
    }

    [Fact]
    public void TruckReusedFromThePoolShowsItsNewLoad()
    {
        _scene.Seed(level: 10, eggs: 80).Start();
        Vehicle full = Assert.Single(_scene.TrucksOnRoad);
        _scene.RunUntilSold(full);

        // Ten of 80 eggs are 0.125 of a load, so load40 is due; a truck that kept its old
        // animation would still show load100.
        Vehicle next = _scene.Send(10);
        // Two warmed trucks: the pool hands out the one that just sold only once the other is out too.
        if (next != full)
        {
            _scene.RunUntilSold(next);
            next = _scene.Send(10);
        }

        Assert.Same(full, next);
        Assert.Equal("load40", Playing(next));
    }

    [Fact]
    public void TrucksTurnRedWhileSpedUpAndWhiteTheMomentTheSpeedIsBackToNormal()
    {
        _scene.Start();
        Vehicle truck = _scene.Send(5);
        Assert.Equal(Rgba.White, Body(truck).Pose.Tint);

        _scene.Host.TapWorld(Building);
        Assert.Equal(Red, Body(truck).Pose.Tint);

        // The full-strength seconds pass on the wall clock; then the multiplier falls frame by frame.
        _scene.Host.AdvanceClock(TimeSpan.FromSeconds(3.5));
        _scene.Host.RunFrames(10);
        Assert.True(_scene.Controller.VehicleManager.AreVehiclesSlowingDown);
        Assert.Equal(Red, Body(truck).Pose.Tint);

        _scene.Host.RunUntil(() => _scene.Controller.VehicleManager.IsAtBaseMultiplierSpeed, maxFrames: 200);
        Assert.Equal(Rgba.White, Body(truck).Pose.Tint);
    }

    [Fact]
    public void TapDuringTheSlowDownTurnsEveryTruckRedAgain()
    {
        _scene.Start();
        Vehicle first = _scene.Send(5);
        _scene.Host.TapWorld(Building);
        _scene.Host.AdvanceClock(TimeSpan.FromSeconds(3.5));
        // Past x = 2 the first truck has left the trigger at 1.5 behind, so the next eggs get a
        // truck at once instead of waiting in storage.
        _scene.Host.RunUntil(() => first.Transform.Position.X > 2f, maxFrames: 200);
        Vehicle second = _scene.Send(5);
        Assert.Equal([Red, Red], new[] { Body(first).Pose.Tint, Body(second).Pose.Tint });

        _scene.RunUntilBaseSpeed();
        Assert.Equal([Rgba.White, Rgba.White], new[] { Body(first).Pose.Tint, Body(second).Pose.Tint });

        // Both trucks are white and the speed is normal by now, so this tap shows that they still
        // react to a second speed-up.
        _scene.Host.TapWorld(Building);
        Assert.Equal([Red, Red], new[] { Body(first).Pose.Tint, Body(second).Pose.Tint });
    }

    [Fact]
    public void SoldTruckTurnsWhiteAndListensNoMoreInThePool()
    {
        _scene.Start();
        Vehicle truck = _scene.Send(5);
        _scene.Controller.VehicleManager.SpeedUp();
        Assert.Equal(Red, Body(truck).Pose.Tint);

        _scene.RunUntilSold(truck);
        Assert.Equal(Rgba.White, Body(truck).Pose.Tint);

        // The truck is inactive in the pool now. If it still listened to the manager, this
        // speed-up would tint it red.
        _scene.Controller.VehicleManager.SpeedUp();
        Assert.Equal(Rgba.White, Body(truck).Pose.Tint);
    }

    [Fact]
    public void TruckSentDuringASpeedUpStartsRedAndEachSalePopsOnce()
    {
        _scene.Start();
        _scene.Controller.VehicleManager.SpeedUp();

        Vehicle truck = _scene.Send(5);
        Assert.Equal(Red, Body(truck).Pose.Tint);
        // Array elements are evaluated from left to right, so each truck is sold and its pop gone
        // before the next is sent. A sale handler added again on reuse would raise two pops and
        // fail Assert.Single in the helper.
        string[] pops = [SellAndReadThePop(truck), SellAndReadThePop(_scene.Send(6)), SellAndReadThePop(_scene.Send(7))];

        Assert.Equal(["<sprite=0> 5", "<sprite=0> 6", "<sprite=0> 7"], pops);
    }

    // The sale's one pop, read once the truck has sold; the pop has gone back to the pool on return.
    private string SellAndReadThePop(Vehicle truck)
    {
        _scene.RunUntilSold(truck);
        string text = MoneyPopBed.Text(Assert.Single(_scene.Pops));
        // Waiting for the pop to go keeps it from being counted with the next sale's.
        _scene.Host.RunUntil(() => _scene.Pops.Count == 0, maxFrames: 300);
        return text;
    }
}
