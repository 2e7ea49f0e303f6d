namespace Eggstack.Game.Workers.Bonuses;

/// <summary>A place above a worker that shows at most one bubble.</summary>
public interface ISpawnWorkerBonus
{
    /// <summary>A bubble is shown here.</summary>
    bool HasActiveBonus { get; }

    /// <summary>No bubble is shown here and this worker is one that carries bubbles.</summary>
    bool CanSpawnBonus { get; }

    /// <summary>Shows a bubble paying <paramref name="bonus"/> and returns it.</summary>
    WorkerBonus SpawnBonus(IWorkerBonus bonus);

    /// <summary>Makes the shown bubble pay <paramref name="bonus"/> instead.</summary>
    void ChangeBonus(IWorkerBonus bonus);

    /// <summary>Sends the shown bubble, if any, back to its pool.</summary>
    void DestroyActiveBonus();
}
