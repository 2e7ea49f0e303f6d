using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;
using Eggstack.Game.Shell;

namespace Eggstack.Game.Views.Sales;

/// <summary>The pops' pool, warmed up with a number of pops per production line: each line's workers pop at every unload.</summary>
public sealed class MoneyPopPool : GenericObjectPool<MoneyPopBehaviour>
{
    /// <summary>Pops made before the first frame for every line in the stack.</summary>
    public int popsPerLine;

    private ProductionLinesManager? _linesManager;

    /// <summary>
    /// Pulls a pop of <paramref name="scene"/>'s pool at <paramref name="position"/> under
    /// <paramref name="parent"/>, showing <paramref name="text"/> after <paramref name="icon"/>;
    /// null when the scene has no pool of pops, which then shows none.
    /// </summary>
    public static MoneyPopBehaviour? Show(SceneGraph scene, Vector3 position, SceneObject? parent, string text, MoneyPopIcon icon)
    {
        MoneyPopBehaviour? pop = InstanceIn(scene)?.Pull(position, 0f, parent);
        pop?.SetLabel(text, icon);
        return pop;
    }

    protected override void OnCreated() => _linesManager = Scene.Registry.Find<ProductionLinesManager>();

    // The lines present now, loaded ones included; a scene without a stack starts empty and grows on demand.
    protected override void OnFirstFrame() => AddObject(popsPerLine * (_linesManager?.productionLines.Count ?? 0));
}
