using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Bonuses;

/// <summary>The place above a worker where its bubble floats. Only every fifth worker of a line carries bubbles.</summary>
public sealed class WorkerBonusSpawner : Component, ISpawnWorkerBonus
{
    // Workers at indexes 0, 5, 10, ... of their line carry bubbles.
    private const int WorkersPerBubble = 5;

    /// <summary>Where the bubble floats, in the worker's local coordinates.</summary>
    public Vector3 spawnPoint;

    private WorkerBonus? _activeBonus;

    /// <summary>The bubble shown here, if any.</summary>
    public WorkerBonus? ActiveBonus => _activeBonus;

    public bool HasActiveBonus => _activeBonus is not null;

    public bool CanSpawnBonus => _activeBonus is null && (Owner.SiblingIndex + 1) % WorkersPerBubble == 1;

    public WorkerBonus SpawnBonus(IWorkerBonus bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        // One bubble per worker: a bubble already shown goes back first rather than being lost.
        DestroyActiveBonus();
        var pool = WorkerBonusPool.InstanceIn(Scene)
            ?? throw new InvalidOperationException($"{this} found no {nameof(WorkerBonusPool)}.");
        var bubble = pool.Pull(Transform.TransformPoint(spawnPoint), 0f, Owner);
        bubble.Initialize(bonus);
        _activeBonus = bubble;
        bubble.BonusClicked += Free;
        return bubble;
    }

    public void ChangeBonus(IWorkerBonus bonus) => _activeBonus?.Initialize(bonus);

    public void DestroyActiveBonus()
    {
        if (_activeBonus is not null)
            Free();
    }

    private void Free()
    {
        var bubble = _activeBonus;
        if (bubble is null)
            return;
        bubble.BonusClicked -= Free;
        _activeBonus = null;
        WorkerBonusPool.InstanceIn(Scene)?.ReturnToPool(bubble);
    }
}
