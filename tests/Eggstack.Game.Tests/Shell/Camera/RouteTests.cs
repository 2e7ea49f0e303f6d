/*
 * Checks that a Route puts its four control points on the viewport points of its routePart, as
 * seen by the camera that carries the secondary camera's tag. Start builds the camera and the
 * route in a headless scene and runs one frame; the tests then turn the points' world positions
 * back into viewport coordinates and compare. A later change to the window, the camera or its tag
 * needs another frame before the points are right.
 */
using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Scene;
using Eggstack.Game.Scene;
using Eggstack.Game.Shell.Camera;

namespace Eggstack.Game.Tests.Shell.Camera;

/// <summary>A route laid out in a secondary camera at (3, 2), 5 units half-height, on a 1000 × 2000 window.</summary>
public sealed class RouteTests : IDisposable
{
    private const float Precision = 1e-4f;

    private readonly HeadlessHost _host = new(screenSize: new Vector2(1000f, 2000f));
    private Camera2D _camera = null!;
    private Route _route = null!;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Viewport units, with (0, 0) at the bottom left and (1, 1) at the top right. The order
    /// counts, since AssertLaidOut compares index by index.
    /// </summary>
    public static TheoryData<RoutePart, Vector2[]> Layouts => new()
    {
        { RoutePart.TopRight, [new(0.5f, 1f), new(1f, 1f), new(1f, 0.5f), new(0.5f, 0.5f)] },
        { RoutePart.TopLeft, [new(0.5f, 0.5f), new(0f, 0.5f), new(0f, 1f), new(0.5f, 1f)] },
        { RoutePart.BottomRight, [new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f), new(0.5f, 0.5f)] },
        { RoutePart.BottomLeft, [new(0.5f, 0.5f), new(0f, 0.5f), new(0f, 0f), new(0.5f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheControlPointsStandAtTheirPartsViewportPointsOnTheGamesPlane(RoutePart part, Vector2[] viewport)
    {
        Start(part);

        // The window is half as wide as it is tall, so the view reaches 2.5 units sideways and 5
        // up from (3, 2), which puts its top right corner at (5.5, 7).
        AssertLaidOut(viewport);
        // The camera's corners in the world, so a mix-up of the viewport's axes shows.
        AssertNear(new Vector3(5.5f, 7f, 0f), _camera.ViewportToWorld(new Vector3(1f, 1f, 10f)));
    }

    [Fact]
    public void ANewRouteTracesTheTopLeftQuarter() => Assert.Equal(RoutePart.TopLeft, new Route().routePart);

    [Fact]
    public void TheRouteFollowsTheCameraWhenTheWindowOrTheCameraChanges()
    {
        Start(RoutePart.BottomRight);

        // The new view is 15 by 10 units around (-4, 9), so its bottom right corner, where the
        // second control point belongs, comes to (3.5, 4).
        _host.Graphics.ScreenSize = _host.ScreenSize = new Vector2(1500f, 1000f);
        _camera.Transform.Position = new Vector3(-4f, 9f, -10f);
        _host.RunFrames(1);

        AssertLaidOut([new(0.5f, 0f), new(1f, 0f), new(1f, 0.5f), new(0.5f, 0.5f)]);
        AssertNear(new Vector3(3.5f, 4f, 0f), _route.controlPoints[1].Transform.Position);
    }

    [Fact]
    public void WithoutASecondaryCameraTheLogSaysSoAndTheRouteIsLaidOutOnceOneIsThere()
    {
        Start(RoutePart.TopRight, tag: "Elsewhere");
        Assert.Contains(_host.LogSink.Messages, m => m.Contains(RenderLayers.SecondaryCameraTag));

        // Only the tag changes here: the same route has to find the camera on the next frame.
        _camera.Owner.Tag = RenderLayers.SecondaryCameraTag;
        _host.RunFrames(1);

        AssertLaidOut([new(0.5f, 1f), new(1f, 1f), new(1f, 0.5f), new(0.5f, 0.5f)]);
    }

    private void AssertLaidOut(Vector2[] viewport)
    {
        for (int i = 0; i < viewport.Length; i++)
        {
            Vector3 at = _camera.WorldToViewport(_route.controlPoints[i].Transform.Position);
            Assert.True(Vector2.Distance(viewport[i], new Vector2(at.X, at.Y)) < Precision, $"P{i} is at viewport {at}, not {viewport[i]}");
            // The camera stands at z = -10, so a viewport depth of 10 means a point on the plane z
            // = 0.
            Assert.Equal(10f, at.Z, Precision);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Precision, $"expected {expected}, got {actual}");

    private void Start(RoutePart part, string tag = RenderLayers.SecondaryCameraTag)
    {
        _host.LoadScene(scene =>
        {
            SceneObject cameraObject = scene.CreateObject("Secondary Camera");
            cameraObject.Tag = tag;
            cameraObject.Transform.Position = new Vector3(3f, 2f, -10f);
            _camera = cameraObject.AddComponent<Camera2D>();
            _camera.OrthographicSize = 5f;

            SceneObject routeObject = scene.CreateObject("Route");
            _route = routeObject.AddComponent<Route>();
            _route.routePart = part;
            _route.controlPoints = [.. Enumerable.Range(0, 4).Select(i => routeObject.CreateChild($"P{i}"))];
        });
        _host.RunFrames(1);
    }
}
