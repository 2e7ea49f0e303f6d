using System.Numerics;
using Eggstack.Engine.Hosting;
using Eggstack.Engine.Scene;
using Eggstack.Game.Shell.Camera;

namespace Eggstack.Game.Tests.Shell.Camera;

/// <summary>
/// Frames of 1/64 s, so a route's share per frame adds up exactly. Route A is a closed loop from and
/// back to (0, 0); route B runs from (0, 0) out to (8, 0) and back.
/// </summary>
public sealed class FollowRouteTests : IDisposable
{
    private const float Frame = 1f / 64f;
    private const float Precision = 1e-4f;
    private static readonly Vector2[] RouteA = [new(0f, 0f), new(4f, 8f), new(-4f, 8f), new(0f, 0f)];
    private static readonly Vector2[] RouteB = [new(0f, 0f), new(8f, -2f), new(8f, 2f), new(0f, 0f)];

    private readonly HeadlessHost _host = new();
    private FollowRoute _follow = null!;

    public void Dispose() => _host.Dispose();

    // With one route at the speed of a new component (0.5), the object is back at the start every 2 s.
    [Theory]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0f)]
    [InlineData(2.5f, 0.25f)]
    [InlineData(4f, 0f)]
    [InlineData(6f, 0f)]
    public void OneRouteAtTheDefaultSpeedComesBackToItsStartEveryTwoSeconds(float seconds, float t)
    {
        Start(speed: null, RouteA);

        Run(seconds);

        AssertAt(Bezier(RouteA, t));
    }

    [Theory]
    [InlineData(1f, 0, 0.5f)]
    [InlineData(3f, 1, 0.5f)]
    [InlineData(5f, 0, 0.5f)]
    public void RoutesAreFlownInTurnAndTheLastLeadsBackToTheFirst(float seconds, int route, float t)
    {
        Start(speed: 0.5f, RouteA, RouteB);

        Run(seconds);

        AssertAt(Bezier(route == 0 ? RouteA : RouteB, t));
    }

    [Fact]
    public void HalfTheSpeedTakesTwiceAsLongAndTheObjectStaysOnTheGamesPlane()
    {
        Start(speed: 0.25f, RouteB);

        Run(2f);

        AssertAt(Bezier(RouteB, 0.5f));
        Assert.Equal(0f, _follow.Transform.Position.Z);
    }

    [Fact]
    public void InitializeMovementStartsOverAtTheFirstRoute()
    {
        Start(speed: 0.5f, RouteA, RouteB);
        Run(3f);

        _follow.InitializeMovement();
        Run(1f);

        AssertAt(Bezier(RouteA, 0.5f));
    }

    private void Run(float seconds) => _host.RunFrames((int)MathF.Round(seconds / Frame), Frame);

    private void AssertAt(Vector2 expected)
    {
        var at = new Vector2(_follow.Transform.Position.X, _follow.Transform.Position.Y);
        Assert.True(Vector2.Distance(expected, at) < Precision, $"expected {expected}, at {at}");
    }

    private static Vector2 Bezier(Vector2[] p, float t)
    {
        float u = 1f - t;
        return u * u * u * p[0] + 3f * u * u * t * p[1] + 3f * u * t * t * p[2] + t * t * t * p[3];
    }

    // The object stands away from the routes at first, so a frame it is not moved in shows.
    private void Start(float? speed, params Vector2[][] routes) =>
        _host.LoadScene(scene =>
        {
            var routeObjects = new SceneObject[routes.Length];
            for (int r = 0; r < routes.Length; r++)
            {
                routeObjects[r] = scene.CreateObject($"Route {r}");
                foreach (Vector2 point in routes[r])
                    routeObjects[r].CreateChild("point").Transform.Position = new Vector3(point, 0f);
            }
            SceneObject flier = scene.CreateObject("Flier");
            flier.Transform.Position = new Vector3(50f, 50f, 3f);
            _follow = flier.AddComponent<FollowRoute>();
            _follow.routes = routeObjects;
            if (speed is float given)
                _follow.movementSpeed = given;
        });
}
