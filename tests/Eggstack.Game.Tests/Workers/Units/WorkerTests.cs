/*
 * Covers what a worker carries, reports, saves and restores, along with the Capacity and
 * WorkerUpgrade objects behind it. Amounts are mutable reference objects, so several tests check
 * identity as well as value: who holds which instance decides whose number changes. The unload
 * tests put a loaded worker at the unload point or let it walk short rounds, and collect what
 * ResourceUnloaded hands over. The save tests go through SaveWorkersData and LoadData without
 * running any steps.
 */
using System.Numerics;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Tests.Workers.Units;

public sealed class WorkerTests : IDisposable
{
    private static readonly Vector2 Load = new(0f, 0f);
    private static readonly Vector2 Unload = new(7f, 0f);

    private readonly WorkerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 60)]
    public void UnloadReportsCapacityDoubledWhenUpgraded(bool upgraded, int reported)
    {
        var worker = _bed.Spawn(Load, Unload, at: Unload, towardUnload: true, capacity: 30m);
        worker.Capacity.Load();
        if (upgraded)
            worker.WorkerUpgrade.Upgrade();
        var unloads = new List<EAmount>();
        worker.UnloadResources.ResourceUnloaded += unloads.Add;

        _bed.RunSeconds(1.1f);

        // Single fails on a second unload as well as on none. An upgraded worker reports 30 * 2 =
        // 60 while its own capacity stays at 30, so the doubling must not be written back.
        Assert.Equal(reported, Eggs.Worth(Assert.Single(unloads)));
        Assert.Equal(30m, Eggs.Worth(worker.Capacity.Value));
    }

    [Fact]
    public void EveryUnloadHandsOverANewNumber()
    {
        // One round takes 0.1 + 0.5 + 0.1 + 0.5 = 1.2 s, which puts unloads near 0.7 s and 1.9 s,
        // two of them within the 3 s run.
        var worker = _bed.Spawn(Load, Unload, capacity: 20m, loadTime: 0.1f, unloadTime: 0.1f, timeToPass: 0.5f);
        var unloads = new List<EAmount>();
        worker.UnloadResources.ResourceUnloaded += unloads.Add;

        _bed.RunSeconds(3f);

        Assert.True(unloads.Count >= 2);
        Assert.NotSame(unloads[0], unloads[1]);
        // If the capacity's own instance were handed out, a listener adding to it would change
        // what the worker carries.
        Assert.DoesNotContain(unloads, amount => ReferenceEquals(amount, worker.Capacity.Value));
    }

    [Fact]
    public void UpdatedCapacityReplacesTheValueForTheNextUnload()
    {
        var worker = _bed.Spawn(Load, Unload, at: Unload, towardUnload: true, capacity: 30m);
        worker.Capacity.Load();
        var unloads = new List<decimal>();
        worker.UnloadResources.ResourceUnloaded += amount => unloads.Add(Eggs.Worth(amount));

        var replacement = new EAmount(45m, 0);
        // The change comes after loading and before unloading: the amount is read when the unload
        // finishes, so 45 is reported and not the 30 in force at loading.
        worker.UpdateCapacity(replacement);
        _bed.RunSeconds(1.1f);

        // Capacity keeps the very instance it is given, so the caller shares it from then on.
        Assert.Same(replacement, worker.Capacity.Value);
        Assert.Equal([45m], unloads);
    }

    [Fact]
    public void UpgradeShowsTheIconOnceAndASecondUpgradeChangesNothing()
    {
        var icon = _bed.Scene.CreateObject("icon");
        icon.SetActive(false);
        var upgrade = new WorkerUpgrade(icon);
        int raised = 0;
        upgrade.WorkerUpgraded += () => raised++;

        upgrade.Upgrade();
        // Hidden by hand between the two calls, so an icon active at the end could only come from
        // the second one.
        icon.SetActive(false);
        upgrade.Upgrade();

        Assert.True(upgrade.IsUpgraded);
        Assert.Equal(1, raised);
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void RecordHoldsLanePositionLoadStopRemaindersAndUpgrade()
    {
        // This first worker takes order 0, which makes the one under test order 1 and tells a real
        // index from a default zero.
        _bed.Spawn(Load, Unload);
        var worker = _bed.Spawn(Load, Unload, at: new Vector2(2f, 0.5f));
        worker.Capacity.Load();
        worker.LoadResources.cooldown = 0.25f;
        worker.UnloadResources.cooldown = -0.01f;
        worker.WorkerUpgrade.Upgrade();

        var data = worker.SaveWorkersData();

        Assert.Equal(1, data.order);
        Assert.Equal((2f, 0.5f, 0f), (data.x, data.y, data.z));
        Assert.True(data.isLoaded);
        Assert.Equal(0.25f, data.loadCooldown);
        // A slightly negative remainder is saved as it stands, not clamped to zero.
        Assert.Equal(-0.01f, data.unloadCooldown);
        Assert.True(data.isUpgraded);
    }

    [Theory]
    [InlineData(true, 0f, 0f, true)]
    [InlineData(false, 0.4f, 0f, false)]
    [InlineData(true, 0f, 0.2f, false)]
    public void RestoredWorkerAimsByItsLoadAndStandsWhileAStopIsPending(bool isLoaded, float loadCooldown, float unloadCooldown, bool moving)
    {
        var worker = _bed.Spawn(Load, Unload);
        // Set to the opposite of the expected value, so the test passes only if LoadData writes
        // the flag itself.
        worker.Movement.isMoving = !moving;

        worker.LoadData(new WorkerData { order = 0, x = 3f, y = 0f, isLoaded = isLoaded, loadCooldown = loadCooldown, unloadCooldown = unloadCooldown, isUpgraded = true });

        Assert.Equal(isLoaded ? Unload : Load, worker.Movement.Target);
        Assert.Equal(moving, worker.Movement.isMoving);
        Assert.Equal(isLoaded, worker.Capacity.IsLoaded());
        Assert.True(worker.WorkerUpgrade.IsUpgraded);
        Assert.Equal(new Vector2(3f, 0f), WorkerBed.PositionOf(worker));
    }

    [Fact]
    public void CapacityAddsInPlaceAndUpdateReplaces()
    {
        var value = new EAmount(20m, 0);
        var capacity = new Capacity(value);
        capacity.Add(new EAmount(5m, 0));
        // Add changes the instance passed to the constructor, so the caller's own variable reads
        // 20 + 5 = 25. Update swaps the reference and leaves that old number at 25.
        Assert.Same(value, capacity.Value);
        Assert.Equal(25m, Eggs.Worth(value));

        capacity.Update(new EAmount(7m, 0));
        Assert.NotSame(value, capacity.Value);
        Assert.Equal(25m, Eggs.Worth(value));
    }

    [Fact]
    public void WorkerWithoutItsPartsSaysWhatTheTemplateLacks()
    {
        var bare = _bed.Scene.CreateObject("bare");
        var worker = bare.AddComponent<Worker>();

        // Adding the bare component is allowed; the error comes when the missing part is asked
        // for.
        var error = Assert.Throws<InvalidOperationException>(() => worker.Movement);
        Assert.Contains(nameof(WorkerMovement), error.Message);
    }
}
