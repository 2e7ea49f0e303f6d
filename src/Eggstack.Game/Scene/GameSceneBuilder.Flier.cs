using Eggstack.Engine.Scene;
using Eggstack.Game.Scene.Art;
using Eggstack.Game.Scene.Art.Props;
using Eggstack.Game.Shell.Camera;
using Eggstack.Game.Views.Decor;

namespace Eggstack.Game.Scene;

// A bee flying a figure of eight through the middle of the window, drawn by the secondary camera so it
// keeps to the window while the farm pans under it. It has no collider, so it never takes a tap, and
// like every camera's picture it is drawn under the interface: it passes behind the header, never over
// its buttons.
public sealed partial class GameSceneBuilder
{
    /// <summary>Name of the decorative bee's object.</summary>
    public const string FlierName = "Bee";

    // Down the right of the upper loop to the centre, round the lower loop, and up its left back to the top.
    private static readonly RoutePart[] FlierLoop = [RoutePart.TopRight, RoutePart.BottomLeft, RoutePart.BottomRight, RoutePart.TopLeft];

    private void AddFlier(SceneGraph scene)
    {
        SceneObject routes = scene.CreateObject("Flier Routes");
        var loop = new SceneObject[FlierLoop.Length];
        for (int i = 0; i < loop.Length; i++)
            loop[i] = AddRoute(routes, FlierLoop[i]);

        SceneObject bee = scene.CreateObject(FlierName);
        bee.RenderLayer = RenderLayers.SecondaryCamera;
        bee.Transform.LocalScale = new System.Numerics.Vector2(_configs.Tuning.flierScale);
        // The back sorting layer: anything else floating over the farm draws over the bee.
        RigArt.Attach(bee, BeeArt.Rig, BeeArt.Fly, SortingLayers.Background);
        var flight = bee.AddComponent<FollowRoute>();
        flight.routes = loop;
        flight.movementSpeed = _configs.Tuning.flierMovementSpeed;
        bee.AddComponent<FlierView>();
    }

    private static SceneObject AddRoute(SceneObject routes, RoutePart part)
    {
        SceneObject routeObject = routes.CreateChild($"Route {part}");
        var route = routeObject.AddComponent<Route>();
        route.routePart = part;
        route.controlPoints = [.. Enumerable.Range(0, 4).Select(i => routeObject.CreateChild($"P{i}"))];
        return routeObject;
    }
}
