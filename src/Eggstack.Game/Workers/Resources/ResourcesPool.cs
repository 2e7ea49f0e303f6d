using Eggstack.Game.Lines;

namespace Eggstack.Game.Workers.Resources;

/// <summary>The eggs' pool, warmed up with a number of eggs per production line.</summary>
public sealed class ResourcesPool : LineStackPool<Resource>
{
    /// <summary>Eggs made before the first frame for every line in the stack.</summary>
    public int resourcesPerLine;

    protected override int ObjectsPerLine => resourcesPerLine;
}
