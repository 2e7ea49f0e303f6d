using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Game.Lines;

namespace Eggstack.Game.Views.Sales;

/// <summary>The pops' pool, warmed up with a number of pops per production line: each line's workers pop at every unload.</summary>
public sealed class MoneyPopPool : LineStackPool<MoneyPopBehaviour>
{
    /// <summary>Pops made before the first frame for every line in the stack.</summary>
    public int popsPerLine;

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

    protected override int ObjectsPerLine => popsPerLine;
}
