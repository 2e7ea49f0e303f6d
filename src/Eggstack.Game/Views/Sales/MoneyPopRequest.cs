using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Views.Sales;

/// <summary>
/// A floating figure a view wants shown: where (world position), under which object, the figure's
/// text (already in its short form) and its icon. The views raise these until the pool of pops
/// exists; then a pop is pulled there with this label.
/// </summary>
public readonly record struct MoneyPopRequest(Vector3 Position, SceneObject? Parent, string Text, MoneyPopIcon Icon);
