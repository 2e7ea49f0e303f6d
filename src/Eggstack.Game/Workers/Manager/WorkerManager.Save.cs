using Eggstack.Game.Workers.Units;

namespace Eggstack.Game.Workers.Manager;

// The workers' record inside the line's record, and rebuilding the workers from it.
public abstract partial class WorkerManager
{
    /// <summary>The love meter, every worker's record in list order, and the line's kind.</summary>
    public WorkerManagerData SaveWorkerManager()
    {
        var data = new WorkerManagerData { loveMeter = LoveMeter, workerID = _unitID };
        CollectWorkersInfo(data.workersData);
        return data;
    }

    /// <summary>
    /// Rebuilds the workers from <paramref name="managerData"/> for a line at <paramref name="level"/>:
    /// every saved worker comes back on its own lane at a random point of it, with its load, stop
    /// remainders and upgrade; the saved positions are not used.
    /// </summary>
    public void LoadWorkerManager(int level, WorkerManagerData managerData)
    {
        ArgumentNullException.ThrowIfNull(managerData);
        _order = Owner.SiblingIndex;
        // The line has just made a new level object for the record; follow that one from now on.
        if (HasStarted)
        {
            StopListeningToLevel();
            ListenToLevel();
        }
        ClearWorkers();
        FollowLevel(level);
        LoveMeter = managerData.loveMeter;
        _workerSO = Config.FindWorker(managerData.workerID);
        // A kind the configuration no longer has is chosen again at the first worker.
        _unitID = _workerSO is null ? null : managerData.workerID;

        foreach (var record in managerData.workersData ?? [])
        {
            if (record is null)
                continue;
            int before = _workers.Count;
            AddWorker();
            // A record the level does not allow is dropped rather than laid over the previous worker.
            if (_workers.Count == before)
                break;
            var worker = _workers[^1];
            ChangeWorkerDataToSetWorkerInRandomPosition(record, before);
            worker.LoadData(record);
        }
    }

    private void CollectWorkersInfo(List<WorkerData> into)
    {
        foreach (var worker in _workers)
            into.Add(worker.SaveWorkersData());
    }

    private void ClearWorkers()
    {
        foreach (var worker in _workers)
        {
            worker.RaiseWorkerDestroyed();
            Scene.Destroy(worker.Owner);
        }
        _workers.Clear();
    }

    // The worker walks the lane of its place in the list, so that is where it is put and what its
    // record says, even if a damaged record names another lane.
    private void ChangeWorkerDataToSetWorkerInRandomPosition(WorkerData record, int lane)
    {
        record.order = lane;
        var position = RandomWorkerStartingPosition(_loadPoints[lane], _unloadPoints[lane]);
        record.x = position.X;
        record.y = position.Y;
        record.z = position.Z;
    }
}
