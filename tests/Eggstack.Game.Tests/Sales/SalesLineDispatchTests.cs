/*
 * Checks when the sales line sends a truck, how many eggs it loads and what stays in storage.
 * Adding eggs can send a truck at once, without a frame being run; the next has to wait until the
 * one ahead reaches the release point, so tests of later trucks advance the host's frames. The
 * scenes here work with a truck capacity of 9. xUnit creates the class anew for each test case, so
 * each has its own scene, which Dispose closes.
 */
using Eggstack.Game.Numbers;
using static Eggstack.Game.Tests.Numbers.NumberFixtures;
using static Eggstack.Game.Tests.Sales.SalesAsserts;

namespace Eggstack.Game.Tests.Sales;

public sealed class SalesLineDispatchTests : IDisposable
{
    private readonly SalesLineScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Capacity 9 decides the split: 5 or 9 eggs leave together, while 30 send 9 and keep 21. A
    /// null load means that no truck is expected.
    /// </summary>
    [Theory]
    [InlineData("0", null, "0")]
    [InlineData("5", "5", "0")]
    [InlineData("9", "9", "0")]
    [InlineData("30", "9", "21")]
    public void ArrivingEggsSendATruckWithAFullCapacityOrEverythingStored(string eggs, string? load, string left)
    {
        _scene.Start();

        _scene.Controller.Storage.AddResource(new EAmount(Parse(eggs), 0));

        var trucks = _scene.TrucksOnRoad;
        if (load is null)
        {
            Assert.Empty(trucks);
            Assert.False(_scene.Controller.VehicleManager.IsSendingTrucks);
        }
        else
        {
            var truck = Assert.Single(trucks);
            AssertAmount(truck.AmountOfEggs!, load);
            Assert.Equal(SalesLineScene.Spawn, truck.Transform.Position);
            Assert.Same(_scene.Controller.VehicleManager, truck.Manager);
            Assert.True(_scene.Controller.VehicleManager.IsSendingTrucks);
        }

        AssertAmount(_scene.Controller.Storage.ResourcesAmount, left);
    }

    [Fact]
    public void EggsArrivingWhileATruckIsBeforeTheReleasePointWaitForItToPassIt()
    {
        _scene.Start();
        // The first truck takes all 5 eggs, so the 20 added next are exactly what must still be
        // stored while it blocks the road.
        _scene.Controller.Storage.AddResource(new EAmount(5m, 0));
        var first = Assert.Single(_scene.TrucksOnRoad);

        _scene.Controller.Storage.AddResource(new EAmount(20m, 0));
        // Asking directly must not get round the wait either: still one truck, and no eggs taken.
        _scene.Controller.SendTruck();
        Assert.Single(_scene.TrucksOnRoad);
        AssertAmount(_scene.Controller.Storage.ResourcesAmount, "20");

        _scene.Host.RunUntil(() => _scene.TrucksOnRoad.Count == 2, maxFrames: 120);

        var second = _scene.TrucksOnRoad.Single(t => t != first);
        AssertAmount(second.AmountOfEggs!, "9");
        AssertAmount(_scene.Controller.Storage.ResourcesAmount, "11");
        Assert.InRange(first.Transform.Position.X, 1f, 1.5f); // it had just reached the release point
    }

    [Fact]
    public void AnEmptyStorageStopsDispatchUntilTheNextEggWhichLeavesAtOnce()
    {
        _scene.Start();
        _scene.Controller.Storage.AddResource(new EAmount(3m, 0));
        var first = Assert.Single(_scene.TrucksOnRoad);
        // With all 3 eggs on the road, the truck reaches the release point while the storage is
        // empty. No second truck follows, and sending is switched off.
        _scene.RunUntilPastReleasePoint(first);
        Assert.Single(_scene.TrucksOnRoad);
        Assert.False(_scene.Controller.VehicleManager.IsSendingTrucks);

        _scene.Controller.Storage.AddResource(new EAmount(1m, 0));

        // No frame runs between the added egg and this check, so the truck must have left within
        // AddResource.
        Assert.Equal(2, _scene.TrucksOnRoad.Count);
        Assert.True(_scene.Controller.VehicleManager.IsSendingTrucks);
    }

    [Fact]
    public void ALoadedGameWithEggsSendsItsFirstTruckBeforeTheFirstFrame()
    {
        // The save has to be seeded before the scene is built from it.
        _scene.SeedSave(level: 1, eggs: 12m);
        _scene.Build();
        // Building alone sends nothing: all 12 eggs are still stored. The single frame below then
        // sends 9 and leaves 3.
        Assert.Empty(_scene.TrucksOnRoad);
        AssertAmount(_scene.Controller.Storage.ResourcesAmount, "12");

        _scene.Host.RunFrames(1);

        var truck = Assert.Single(_scene.TrucksOnRoad);
        AssertAmount(truck.AmountOfEggs!, "9");
        AssertAmount(_scene.Controller.Storage.ResourcesAmount, "3");
    }

    [Fact]
    public void ABodyWithoutATruckAtTheReleasePointReleasesNothing()
    {
        _scene.Start();
        _scene.Controller.Storage.AddResource(new EAmount(20m, 0));
        // A collider with no truck on it, placed right at the release point. With 11 eggs still
        // waiting, a wrong release would show up as a second truck.
        var stranger = _scene.Host.ActiveScene!.CreateObject("Egg");
        stranger.Transform.Position = new System.Numerics.Vector3(SalesLineScene.ReleasePoint, 0f);
        stranger.AddComponent<Eggstack.Engine.Physics.CircleCollider2D>().Radius = 0.2f;

        _scene.Host.RunFrames(5);

        Assert.Single(_scene.TrucksOnRoad);
        Assert.True(_scene.Controller.VehicleManager.IsSendingTrucks);
    }

    // A truck that drives past the release point within one frame (a long frame, or a high game
    // speed) still lets the next one go: dispatch never stops with eggs waiting.
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(0.1f, 20f)]
    [InlineData(1f / 60f, 200f)]
    [InlineData(1f / 60f, 1000f)]
    public void ATruckCrossingTheReleasePointWithinOneFrameStillReleasesTheNext(float frameSeconds, float timeScale)
    {
        _scene.Start();
        // Set to the length of the frames run below, so that a limit on frame time does not cut
        // them short.
        _scene.Host.MaxFrameDelta = frameSeconds;
        // Frame length times scale is the game time per frame: 0.1 s at 20 makes 2 s, and 1/60 s
        // at 1000 makes nearly 17 s.
        _scene.Host.ActiveScene!.Time.TimeScale = timeScale;
        _scene.Controller.Storage.AddResource(new EAmount(30m, 0));

        _scene.Host.RunFrames(20, frameSeconds);

        // The 30 eggs need four trucks, of 9, 9, 9 and 3. Within the 20 frames all four must have
        // left and finished their drive, so a single missed release leaves eggs behind.
        AssertAmount(_scene.Controller.Storage.ResourcesAmount, "0");
        Assert.Empty(_scene.TrucksOnRoad);
    }

    [Fact]
    public void TrucksKeepTheirSpacingAndEmptyTheStorageOneLoadAtATime()
    {
        _scene.Start();
        _scene.Controller.Storage.AddResource(new EAmount(30m, 0));

        // Stops as soon as the last load leaves the storage, while the three earlier trucks are
        // still on the road and can be compared.
        _scene.Host.RunUntil(() => !_scene.Controller.Storage.HaveResources, maxFrames: 600);

        // Trucks drive towards larger X, so sorting downwards lists them in the order they left.
        // Comparing Value alone is enough, as loads below 10 have power zero.
        var loads = _scene.TrucksOnRoad.OrderByDescending(t => t.Transform.Position.X).Select(t => t.AmountOfEggs!.Value).ToArray();
        Assert.Equal([9m, 9m, 9m, 3m], loads);
        var gaps = _scene.TrucksOnRoad.Select(t => t.Transform.Position.X).OrderBy(x => x).ToArray();
        // Positions are sorted upwards here, so each difference is the distance between neighbours
        // and cannot be negative.
        for (int i = 1; i < gaps.Length; i++) Assert.True(gaps[i] - gaps[i - 1] > 0.9f, $"trucks {i - 1} and {i} are {gaps[i] - gaps[i - 1]} apart");
    }
}
