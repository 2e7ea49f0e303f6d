using System.Numerics;
using Eggstack.Game.Numbers;
using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Workers.Manager;

// Adding, upgrading and removing workers, and the level limits that allow them.
public abstract partial class WorkerManager
{
    /// <summary>Spends one love point: a new worker while the level allows one, else an upgrade once every slot is filled.</summary>
    public void AddWorkerUsingLove()
    {
        if (IsLoveAvailable && AreWorkersAvailable)
            AddWorker();
        else if (IsLoveAvailable && CanUpgradeWorker)
            UpgradeWorker();
    }

    /// <summary>A new worker while the level allows one, else an upgrade once every slot is filled; love is not looked at.</summary>
    public void AddWorkerWithoutLove()
    {
        if (AreWorkersAvailable)
            AddWorker();
        else if (CanUpgradeWorker)
            UpgradeWorker();
    }

    /// <summary>Fills the love meter to its cap and lets it hold that much; raises nothing.</summary>
    public void SetLoveMeterAtMaxLevel()
    {
        LoveMeter = _loveMeterCap;
        AvailableLove = _loveMeterCap;
    }

    /// <summary>Fills every slot and upgrades every worker.</summary>
    public void InitMaxed()
    {
        AvailableLove = _loveMeterCap;
        AvailableWorkers = _workersCapacity;
        while (!(AreWorkersMaxed && AreAllWorkersUpgraded))
            AddWorkerWithoutLove();
    }

    /// <summary>Removes every worker (the prestige reset); the love meter and the line's kind stay.</summary>
    public void Reset()
    {
        foreach (var worker in _workers)
            Scene.Destroy(worker.Owner);
        _workers.Clear();
        AvailableWorkers = 1;
        OnWorkersReset();
    }

    /// <summary>The level limits and every worker's pace and capacity become those of <paramref name="level"/>.</summary>
    public void FollowLevel(int level)
    {
        AvailableWorkers = Math.Min(level, _workersCapacity);
        AvailableLove = Math.Min(level, _loveMeterCap);
        UpdateWorkersStats();
        RaiseWorkerManagerUpdate();
    }

    // The manager is the only listener of the line's level-up: whatever acts on a new level (a
    // state adding its free worker, a panel redrawing) hears it from here, after the limits moved.
    private void OnLevelUp(int level)
    {
        FollowLevel(level);
        LevelFollowed?.Invoke(level);
    }

    private void UpdateWorkersStats()
    {
        foreach (var worker in _workers)
        {
            worker.UpdateCapacity(ActualWorkerProduction());
            worker.UpdateSpeedModifier(ActualSpeedModifier());
        }
    }

    private void AddWorker()
    {
        if (!AreWorkersAvailable)
            return;
        var template = workerTemplate ?? throw new InvalidOperationException($"{this} has no worker template; set its workerTemplate field.");
        var container = Container;
        int lane = _workers.Count;
        Vector3 loadPoint = container.Transform.TransformPoint(_loadPoints[lane]);
        Vector3 unloadPoint = container.Transform.TransformPoint(_unloadPoints[lane]);
        Vector3 spawnPoint = container.Transform.TransformPoint(WorkerSpawnPosition());

        var clone = Scene.Instantiate(template, spawnPoint, 0f, container);
        // Workers removed in this frame stay in the container until its end; the new one goes before
        // them, so its place among the children is its lane from the start.
        clone.SiblingIndex = lane;
        var worker = clone.GetComponent<Worker>()
            ?? throw new InvalidOperationException($"The worker template '{template.Name}' has no {nameof(Worker)}.");

        EAmount startingCapacity = ActualWorkerProduction();
        float speedModifier = ActualSpeedModifier();
        float time = WorkersTimeToPassDistance;
        if (_unitID is null || _workerSO is null)
            ChoseRandomUnitFromConfig();

        worker.Initialize(new WorkerMovementParameters(loadPoint, unloadPoint, speedModifier, time), startingCapacity, _controller, _workerSO);
        _workers.Add(worker);
        OnWorkerAdded(worker);
        RaiseWorkerManagerUpdate();
    }

    private void UpgradeWorker()
    {
        if (!CanUpgradeWorker)
            return;
        foreach (var worker in _workers)
        {
            if (worker.WorkerUpgrade.IsUpgraded)
                continue;
            worker.WorkerUpgrade.Upgrade();
            RaiseWorkerManagerUpdate();
            return;
        }
    }

    private void ChoseRandomUnitFromConfig()
    {
        var kinds = Config.workers;
        if (kinds.Count == 0)
            throw new InvalidOperationException($"{this} cannot choose a monster kind: its config lists none.");
        var candidates = new List<MonsterWorkerSO>(kinds.Count);
        foreach (var kind in kinds)
        {
            if (!IsUnitUsed(kind.id))
                candidates.Add(kind);
        }
        // Every kind marked used cannot happen with a sound farm record; repeating one beats a line without a monster.
        if (candidates.Count == 0)
            candidates.AddRange(kinds);
        var chosen = candidates[Services.Random.Range(0, candidates.Count)];
        _workerSO = chosen;
        MarkUnitUsed(chosen.id);
        _unitID = chosen.id;
    }
}
