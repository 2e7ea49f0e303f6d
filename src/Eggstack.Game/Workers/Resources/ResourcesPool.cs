using Eggstack.Game.Shell;

namespace Eggstack.Game.Workers.Resources;

/// <summary>The eggs' pool, warmed up with a fixed number of eggs per production line.</summary>
public sealed class ResourcesPool : GenericObjectPool<Resource>
{
    /// <summary>Eggs made before the first frame for every line in the stack.</summary>
    public const int ResourcesPerLine = 15;

    protected override void OnFirstFrame() => AddObject(ResourcesPerLine * 1);
}
