using Eggstack.Engine.Physics;

namespace Eggstack.Engine.Rendering;

/// <summary>
/// A renderer met by this visibility check, with its world rectangle and whether that rectangle
/// meets any camera's view at all: most renderers walked lie outside every view, and then no camera
/// needs asking about them.
/// </summary>
internal readonly record struct WalkedRenderer(Renderer Renderer, Bounds2D Bounds, bool InSomeView);
