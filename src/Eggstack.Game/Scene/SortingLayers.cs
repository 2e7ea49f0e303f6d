namespace Eggstack.Game.Scene;

/// <summary>The game scene's sorting layers, back to front.</summary>
public static class SortingLayers
{
    /// <summary>Sky, ground and the back walls of the lines.</summary>
    public const int Background = 0;

    /// <summary>Floors, lanes, the shaft and its ramps, collectors, the road and the sales building.</summary>
    public const int Farm = 1;

    /// <summary>The monsters (workerManager.json gives every kind this layer).</summary>
    public const int Workers = 2;

    /// <summary>Eggs roll along the front edge of the floor, in front of the workers' feet.</summary>
    public const int Eggs = 3;

    /// <summary>Trucks on the road.</summary>
    public const int Trucks = 4;

    /// <summary>The line panels and their buttons.</summary>
    public const int Panels = 5;

    /// <summary>Bubbles float above everything they belong to.</summary>
    public const int Bubbles = 6;
}
