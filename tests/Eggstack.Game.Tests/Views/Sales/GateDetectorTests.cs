/*
 * Checks when a gate tower lights up and goes dark as bodies pass through its trigger. Each test
 * builds a tower and some bodies in an empty scene, moves the bodies in and out by hand, and runs
 * frames of a fixed length, so a number of frames stands for a known time. The detector is judged
 * both by its running flag and by the name of the clip its figure plays.
 */
using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Numbers;
using Eggstack.Game.Sales;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Views.Sales;
using Eggstack.Game.Workers.Resources;
using Eggstack.Game.Tests.Support;

namespace Eggstack.Game.Tests.Views.Sales;

public sealed class GateDetectorTests : IDisposable
{
    /// <summary>
    /// Seconds per frame, so 50 frames make one second.
    /// </summary>
    private const float Step = 0.02f;
    /// <summary>
    /// Far enough from the tower for a body to wait without touching it.
    /// </summary>
    private static readonly Vector2 Away = new(10f, 0f);

    private readonly HeadlessHost _host = new();
    private readonly SceneGraph _scene;

    public GateDetectorTests() => _scene = _host.LoadScene(_ => { });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TowerLightsWhileEggsPassAndAnOrdinaryOneGoesDarkAfterTheLast(bool mainTower)
    {
        GateDetector gate = Gate(mainTower);
        Rigidbody2D egg = Egg();
        // The egg already exists but stands far off, so the tower must stay dark.
        Run(3);
        Assert.False(gate.IsAnimationRunning);
        Assert.Equal(GateTowerArt.Off, Playing(gate));

        Pass(egg);
        Assert.True(gate.IsAnimationRunning);
        Assert.Equal(GateTowerArt.On, Playing(gate));

        // A second egg a second later keeps it lit for 1.5 s from then.
        Run(50);
        Pass(egg);
        // About 1.4 s after the second egg but over 2.4 s after the first, so the tower is lit
        // only if the second egg started the 1.5 s afresh.
        Run(70);
        Assert.True(gate.IsAnimationRunning);

        // Now about 1.6 s after the last egg: an ordinary tower is dark, while the main tower
        // stays lit.
        Run(10);
        Assert.Equal(!mainTower, !gate.IsAnimationRunning);
        Assert.Equal(mainTower ? GateTowerArt.On : GateTowerArt.Off, Playing(gate));
    }

    [Fact]
    public void LitTowerDoesNotRestartItsGlowForEachEgg()
    {
        GateDetector gate = Gate();
        Rigidbody2D egg = Egg();
        Run(1);
        Pass(egg);
        Run(10);
        float glowTime = gate.towerFigure!.Player.Time;

        Pass(egg);

        // Ten more frames had played before the second egg. A restarted clip would have run for
        // only the two frames of Pass and would show a smaller time.
        Assert.True(gate.towerFigure.Player.Time >= glowTime);
    }

    [Fact]
    public void LoadedTruckLightsTheTowerAndOtherBodiesDoNot()
    {
        GateDetector gate = Gate();
        SceneObject stone = _scene.CreateObject("stone");
        stone.Transform.Position = new Vector3(Away, 0f);
        var stoneBody = stone.AddComponent<Rigidbody2D>();
        stone.AddComponent<CircleCollider2D>().Radius = 0.2f;
        Run(1);

        // The stone has a body and a collider but no ResourceBehaviour, so touching the gate is
        // not enough to light it.
        Pass(stoneBody);
        Assert.False(gate.IsAnimationRunning);

        SceneObject truck = _scene.CreateObject("truck");
        truck.Transform.Position = new Vector3(Away, 0f);
        var vehicle = truck.AddComponent<Vehicle>();
        truck.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 0.5f);
        // The truck gets its load of 5 while still far away, so it is already loaded when it
        // reaches the gate.
        vehicle.Initialize(new Vector3(Away, 0f), new EAmount(5m, 0), new VehicleManager(new Eggstack.Game.Tests.Sales.TestLevel(1), ShippedConfig.SalesLine(), _host.Clock));
        truck.Transform.Position = Vector3.Zero;
        Run(2);

        Assert.True(gate.IsAnimationRunning);
    }

    /// <summary>
    /// Builds the tower with its figure playing the dark clip. The position is left alone because
    /// Pass puts bodies at the origin and expects the tower there.
    /// </summary>
    private GateDetector Gate(bool mainTower = false)
    {
        SceneObject tower = _scene.CreateObject("tower");
        var figure = tower.AddComponent<RigAnimator>();
        figure.SetRig(GateTowerArt.Rig);
        figure.Player.Play(GateTowerArt.Off, loop: true);
        var trigger = tower.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        var gate = tower.AddComponent<GateDetector>();
        gate.towerFigure = figure;
        gate.mainTower = mainTower;
        return gate;
    }

    private Rigidbody2D Egg()
    {
        SceneObject egg = _scene.CreateObject("egg");
        egg.Transform.Position = new Vector3(Away, 0f);
        var body = egg.AddComponent<Rigidbody2D>();
        // This component is what sets an egg apart from the stone.
        egg.AddComponent<ResourceBehaviour>();
        var collider = egg.AddComponent<CircleCollider2D>();
        collider.Radius = 0.2f;
        collider.IsTrigger = true;
        return body;
    }

    /// <summary>Puts the body in the tower for one physics step, then far away again.</summary>
    private void Pass(Rigidbody2D body)
    {
        body.Position = Vector2.Zero;
        Run(1);
        body.Position = Away;
        // A step outside lets the body leave the trigger, so the next Pass counts as a new entry.
        Run(1);
    }

    private void Run(int frames) => _host.RunFrames(frames, Step);

    private static string? Playing(GateDetector gate) => gate.towerFigure!.Player.Current?.Name;
}
