namespace Eggstack.Game.Workers.Units;

/// <summary>The saved record of one worker.</summary>
public sealed class WorkerData
{
    /// <summary>The worker's index among its line's workers, which is also its lane.</summary>
    public int order;

    // Where the worker stood when saved; a restored worker is placed at a random point of its lane instead.
    public float x;
    public float y;
    public float z;

    public bool isLoaded;

    /// <summary>Remaining seconds of a load stop; 0 or less when none is pending.</summary>
    public float loadCooldown;

    /// <summary>Remaining seconds of an unload stop; 0 or less when none is pending.</summary>
    public float unloadCooldown;

    public bool isUpgraded;
}
