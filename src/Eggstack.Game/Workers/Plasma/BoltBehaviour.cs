using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;
using Eggstack.Engine.Tweens;

namespace Eggstack.Game.Workers.Plasma;

/// <summary>
/// A pooled bolt flying from a love bubble to its line's plasma ball: after its delay it rises by
/// <see cref="moveOffset"/> with a little sideways scatter, then arcs onto the ball, each leg
/// <see cref="moveDuration"/> long and eased in and out. Meeting the ball sends it back to the pool the next frame;
/// one that never meets it rests where its flight ends.
/// </summary>
public sealed class BoltBehaviour : Component
{
    /// <summary>The name of the ball's trigger object.</summary>
    public const string PlasmaBallName = "Plasma ball";

    // How far the first leg may drift sideways, so three bolts do not fly as one.
    private const float Scatter = 0.35f;

    // Bolts aim a little above the ball's foot, into its glass.
    private const float AboveBall = 0.8f;

    /// <summary>How far the first leg rises, world units.</summary>
    public float moveOffset;

    /// <summary>Seconds of game time each leg takes.</summary>
    public float moveDuration;

    private FarmContainerBehaviour? _farmContainer;
    private Vector3 _startPosition;
    private Vector3 _initialPosition;
    private Vector3 _finalPosition;
    private double _flightStart;
    private bool _isFlying;
    private bool _hasLanded;

    /// <summary>This bolt's share of a unit of energy.</summary>
    public float Amount { get; set; }

    /// <summary>The flight runs (its delay included).</summary>
    public bool IsFlying => _isFlying;

    /// <summary>End of the rising leg.</summary>
    public Vector3 InitialPosition => _initialPosition;

    /// <summary>End of the second leg, just above the ball.</summary>
    public Vector3 FinalPosition => _finalPosition;

    /// <summary>Starts the flight after <paramref name="delay"/> seconds of game time.</summary>
    public void Tween(float delay)
    {
        _startPosition = Transform.Position;
        _flightStart = Time.Time + delay;
        _isFlying = true;
    }

    // The pool places and parents the bolt before switching it on; bolts made inside the pool have no
    // line above them and no flight to plan.
    protected override void OnEnabled()
    {
        _farmContainer = Owner.Parent?.Parent?.GetComponent<FarmContainerBehaviour>();
        if (_farmContainer is null)
            return;
        Vector3 p = Transform.Position;
        _initialPosition = new Vector3(p.X + Services.Random.Range(-Scatter, Scatter), p.Y + moveOffset, p.Z);
        Vector3 ball = _farmContainer.PlasmaBallPosition;
        _finalPosition = ball with { Y = ball.Y + AboveBall };
    }

    protected override void OnDisabled()
    {
        _isFlying = false;
        _hasLanded = false;
    }

    // The flight is a function of its start time: a pooled bolt needs no tween per flight.
    protected override void OnFrame()
    {
        if (_hasLanded)
        {
            BoltsPool.InstanceIn(Scene)?.ReturnToPool(this);
            return;
        }
        if (!_isFlying)
            return;
        float elapsed = (float)(Time.Time - _flightStart);
        if (elapsed < 0f)
            return;
        Transform.Position = elapsed < moveDuration
            ? Leg(_startPosition, _initialPosition, elapsed)
            : Leg(_initialPosition, _finalPosition, elapsed - moveDuration);
        if (elapsed >= 2f * moveDuration)
            _isFlying = false;
    }

    protected override void OnTriggerEntered(Collider2D other)
    {
        if (other.Owner.Name != PlasmaBallName)
            return;
        // Back to the pool on the next frame, not now: switched off here, the bolt would end the contact
        // before the ball heard of it whenever the bolt is told first.
        _isFlying = false;
        _hasLanded = true;
    }

    private Vector3 Leg(Vector3 from, Vector3 to, float elapsed)
    {
        float t = moveDuration > 0f ? Math.Min(elapsed / moveDuration, 1f) : 1f;
        return Vector3.Lerp(from, to, EasingCurves.Evaluate(Easing.CubicInOut, t));
    }
}
