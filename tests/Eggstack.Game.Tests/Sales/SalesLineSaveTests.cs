/*
 * Checks how a sales line is saved and loaded by running whole scenes against one data directory.
 * A test either plays a first scene and pauses it, or seeds a record, then starts a scene on the
 * same directory and reads the controller's level, storage and trucks. Seeding has to come before
 * the scene is built, except where a test calls Load itself. Build stops before the first frame,
 * so loaded values can be seen before a truck takes eggs; Start also runs that frame.
 */
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Save;
using static Eggstack.Game.Tests.Sales.SalesAsserts;

namespace Eggstack.Game.Tests.Sales;

public sealed class SalesLineSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the fresh Guid keeps one test's saves out of
    /// another's; scenes within a test share the directory.
    /// </summary>
    private readonly string _dataDirectory = Path.Combine(Path.GetTempPath(), "eggstack-sales-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dataDirectory)) Directory.Delete(_dataDirectory, recursive: true);
    }

    [Fact]
    public void AfterAPauseARestartedGameHasTheStorageAndLevelAndSendsTheStoredEggs()
    {
        using (var first = new SalesLineScene(_dataDirectory).Start(coins: 120))
        {
            first.Controller.Level.LevelUp();
            // At level 2 a truck holds 12, so one leaves at once and 30 - 12 = 18 eggs stay to be
            // saved.
            first.Controller.Storage.AddResource(new EAmount(30m, 0));
            Assert.Single(first.TrucksOnRoad);
            first.Host.Pause();
        }

        using var second = new SalesLineScene(_dataDirectory).Build();

        // The truck that was on the road is not saved: its 12 eggs are gone.
        Assert.Equal(2, second.Controller.Level.Current);
        AssertAmount(second.Controller.Storage.ResourcesAmount, "18");
        AssertAmount(second.Controller.VehicleManager.TruckCapacity, "12");
        Assert.True(second.Controller.VehicleManager.IsAtBaseMultiplierSpeed);
        // The first frame sends the stored eggs without a new AddResource: 12 leave and 18 - 12 =
        // 6 remain.
        second.Host.RunFrames(1);
        AssertAmount(Assert.Single(second.TrucksOnRoad).AmountOfEggs!, "12");
        AssertAmount(second.Controller.Storage.ResourcesAmount, "6");
    }

    [Fact]
    public void AGameWithNoSaveStartsAtTheConfigsLevelWithAnEmptyStorage()
    {
        using var scene = new SalesLineScene(_dataDirectory);
        scene.Config.initialSalesLineLevel = 3;
        scene.Start();

        Assert.Equal(3, scene.Controller.Level.Current);
        Assert.False(scene.Controller.Storage.HaveResources);
        Assert.Empty(scene.TrucksOnRoad);
    }

    [Fact]
    public void ARecordWithoutEggsLoadsAnEmptyStorage()
    {
        using var scene = new SalesLineScene(_dataDirectory);
        // Only the level is set, so the amount of eggs keeps the struct's default and loading must
        // turn that into zero.
        new SaveStore(_dataDirectory, scene.Host.Clock, scene.Host.Log).Save(new SalesLineData { level = 4 }, SalesLineController.SaveKey);
        scene.Start();

        Assert.Equal(4, scene.Controller.Level.Current);
        AssertAmount(scene.Controller.Storage.ResourcesAmount, "0");
    }

    [Fact]
    public void ARecordWithAnImpossibleLevelKeepsTheDefaultsAndIsSetAsideWhole()
    {
        using var scene = new SalesLineScene(_dataDirectory);
        scene.SeedSave(level: 0, eggs: 50m);
        string file = new SaveStore(_dataDirectory, scene.Host.Clock, scene.Host.Log).PathOf(SalesLineController.SaveKey);
        // Read before the scene starts, so the set-aside copy can be compared with the untouched
        // text.
        string before = File.ReadAllText(file);
        scene.Start();

        Assert.Equal(1, scene.Controller.Level.Current);
        Assert.False(scene.Controller.Storage.HaveResources);
        scene.Host.Pause();
        string setAside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, Path.GetFileName(file) + ".unreadable-*"));
        Assert.Equal(before, File.ReadAllText(setAside));
    }

    // Eggs reaching the storage loaded mid-game must still send a truck, not the replaced storage's.
    [Fact]
    public void LoadingAgainDuringPlayKeepsTrucksLeavingForTheLoadedStorage()
    {
        using var scene = new SalesLineScene(_dataDirectory);
        scene.Start();
        // The scene is already running, so this record has no effect until Load is called below.
        scene.SeedSave(level: 2, eggs: 0m);

        scene.Controller.Load();
        scene.Controller.Storage.AddResource(new EAmount(3m, 0));

        Assert.Equal(2, scene.Controller.Level.Current);
        Assert.Single(scene.TrucksOnRoad);
    }
}
