using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Economy;

namespace Eggstack.Game.Distractions;

/// <summary>
/// Puts a distraction on the farm one interval after the last one came or went. It does not wait
/// for one to be gone: when the interval is shorter than a stay, several stand there at once. Nothing
/// of it is saved; after a restart the first comes one interval after the first frame.
/// </summary>
public sealed class DistractionsManager : Component
{
    public DistractionManagerConfig? config;

    /// <summary>The distraction spawned each time; its root carries a <see cref="DistractionMB"/>.</summary>
    public SceneTemplate? distractionTemplate;

    /// <summary>Where a distraction stands, in world units.</summary>
    public Vector3 spawnPoint;

    private FarmController? _farm;
    private WallClockDeadline _nextDistractionSpawn = null!;
    private bool _waitingForSpawn;

    private DistractionManagerConfig Config =>
        config ?? throw new InvalidOperationException($"{this} has no {nameof(config)}; the scene builder sets it.");

    /// <summary>The next distraction comes one interval from now.</summary>
    public void SetNextDistractionTime()
    {
        _nextDistractionSpawn.Restart(Services.Clock.Now);
        _waitingForSpawn = true;
    }

    // Found when first needed: the farm may be built after the manager.
    private FarmController Farm =>
        _farm ??= Scene.Registry.Find<FarmController>()
                  ?? throw new InvalidOperationException($"{this} found no {nameof(FarmController)} in the scene.");

    protected override void OnCreated() => _nextDistractionSpawn = new WallClockDeadline(Config.spawnIntervalInSeconds);

    protected override void OnFirstFrame() => SetNextDistractionTime();

    protected override void OnFrame()
    {
        if (_waitingForSpawn && !_nextDistractionSpawn.IsReached(Services.Clock.Now))
            return;
        Spawn();
        SetNextDistractionTime();
    }

    private void Spawn()
    {
        SceneTemplate template = distractionTemplate
            ?? throw new InvalidOperationException($"{this} has no {nameof(distractionTemplate)}; the scene builder sets it.");
        SceneObject spawned = Scene.Instantiate(template, spawnPoint, 0f, null);
        DistractionMB distraction = spawned.GetComponent<DistractionMB>()
            ?? throw new InvalidOperationException($"{template.Name} has no {nameof(DistractionMB)} on its root.");
        // The purse and the level are read through the farm each time: loading replaces them.
        distraction.Initialize(Farm.FarmCurrency, this, Config.DistractionValue(Farm.FarmLevel.Current));
        _waitingForSpawn = false;
    }
}
