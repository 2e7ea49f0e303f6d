using Eggstack.Game.Lines;
using Eggstack.Game.Shell;

namespace Eggstack.Game.Workers.Resources;

/// <summary>The eggs' pool, warmed up with a number of eggs per production line.</summary>
public sealed class ResourcesPool : GenericObjectPool<Resource>
{
    /// <summary>Eggs made before the first frame for every line in the stack.</summary>
    public int resourcesPerLine;

    private ProductionLinesManager? _linesManager;

    protected override void OnCreated() => _linesManager = Scene.Registry.Find<ProductionLinesManager>();

    // The lines present now, loaded ones included; a scene without a stack starts empty and grows on demand.
    protected override void OnFirstFrame() => AddObject(resourcesPerLine * (_linesManager?.productionLines.Count ?? 0));
}
