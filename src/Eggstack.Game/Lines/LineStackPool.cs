using Eggstack.Engine.Scene;
using Eggstack.Game.Shell;

namespace Eggstack.Game.Lines;

/// <summary>A pool of a kind every production line uses: warmed up with a number of objects per line in the stack.</summary>
public abstract class LineStackPool<T> : GenericObjectPool<T> where T : Component
{
    private ProductionLinesManager? _linesManager;

    /// <summary>Objects made before the first frame for every line in the stack.</summary>
    protected abstract int ObjectsPerLine { get; }

    protected override void OnCreated() => _linesManager = Scene.Registry.Find<ProductionLinesManager>();

    // The lines present now, loaded ones included; a scene without a stack starts empty and grows on demand.
    protected override void OnFirstFrame() => AddObject(ObjectsPerLine * (_linesManager?.productionLines.Count ?? 0));
}
