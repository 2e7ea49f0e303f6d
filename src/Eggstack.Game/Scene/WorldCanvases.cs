namespace Eggstack.Game.Scene;

/// <summary>What every world canvas of the farm (line panels, the sales sign, money pops) shares.</summary>
public static class WorldCanvases
{
    /// <summary>
    /// Canvas units per world unit: a world canvas is laid out in hundredths of a world unit, so its
    /// sizes read like the screen canvas's pixels and its text is measured at a useful size.
    /// </summary>
    public const float UnitsPerWorldUnit = 100f;
}
