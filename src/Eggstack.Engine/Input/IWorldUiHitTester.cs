using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Input;

/// <summary>
/// The interface laid out in the world: the world's tap routing asks it beside the colliders, camera
/// by camera, and the one that draws on top takes the tap.
/// </summary>
internal interface IWorldUiHitTester
{
    /// <summary>
    /// The object that would hear a tap at <paramref name="screenPosition"/> on the top world
    /// interface element <paramref name="camera"/> sees there, and the draw order it ranks by; null
    /// when there is none.
    /// </summary>
    SceneObject? HitTest(Vector2 screenPosition, Camera2D camera, out DrawKey rank);
}
