using System.Numerics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Time;

namespace Eggstack.Game.Shell.Camera;

/// <summary>
/// Moves its object along a chain of cubic Bézier routes, one after the other and back to the first
/// for ever: each route's object holds its control points P0 to P3 as its first four children, and
/// <see cref="movementSpeed"/> of a route is covered per second of game time.
/// </summary>
public sealed class FollowRoute : Component
{
    /// <summary>The routes in the order they are flown.</summary>
    public SceneObject[] routes = [];

    /// <summary>Share of a route covered per second: a route takes 1 / this seconds.</summary>
    public float movementSpeed = 0.5f;

    private int _routeToGo;
    private float _tParam;
    private Vector2 _objectPosition;
    private bool _routineAllowed;
    private RoutineHandle? _flight;

    /// <summary>Starts over at the beginning of the first route (from the next frame).</summary>
    public void InitializeMovement()
    {
        StopRoutine(_flight);
        _routeToGo = 0;
        _tParam = 0f;
        _routineAllowed = true;
    }

    protected override void OnFirstFrame() => InitializeMovement();

    protected override void OnFrame()
    {
        if (_routineAllowed && routes.Length > 0)
            _flight = StartRoutine(GoByTheRoute(_routeToGo));
    }

    private IEnumerator<Wait> GoByTheRoute(int routeNumber)
    {
        _routineAllowed = false;
        IReadOnlyList<SceneObject> points = routes[routeNumber].Children;
        if (points.Count < 4)
        {
            Services.Log.Warning($"{this}: route {routes[routeNumber].Name} has {points.Count} control points, not four; the flight stops.");
            yield break;
        }
        while (true)
        {
            _tParam += Time.DeltaTime * movementSpeed;
            // The points are read at every step, so a route laid out again for a resized window bends
            // under the object at once. The last step stops on P3 rather than a little past it.
            _objectPosition = PointAt(points, MathF.Min(_tParam, 1f));
            Transform.Position = new Vector3(_objectPosition, 0f);
            // Done in the step that reaches the end, so the next route starts on the very next frame.
            if (_tParam >= 1f)
                break;
            // Moving in the routine step, before the frame is drawn, so every frame shows where the object is.
            yield return Wait.NextFrame;
        }
        _routeToGo = (routeNumber + 1) % routes.Length;
        _tParam = 0f;
        _routineAllowed = true;
    }

    private static Vector2 PointAt(IReadOnlyList<SceneObject> points, float t)
    {
        float u = 1f - t;
        return u * u * u * Planar(points[0])
            + 3f * u * u * t * Planar(points[1])
            + 3f * u * t * t * Planar(points[2])
            + t * t * t * Planar(points[3]);
    }

    private static Vector2 Planar(SceneObject point) => new(point.Transform.Position.X, point.Transform.Position.Y);
}
