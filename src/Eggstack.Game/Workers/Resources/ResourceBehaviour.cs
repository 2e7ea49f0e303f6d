using System.Numerics;
using Eggstack.Engine.Physics;
using Eggstack.Engine.Scene;

namespace Eggstack.Game.Workers.Resources;

/// <summary>
/// The egg that rolls left along its line's floor, up the ramp, then straight up the shaft until a
/// collector takes it. Half the eggs are drawn mirrored, and each leaves the ramp at its own x.
/// The scene's <see cref="CollectLine"/> moves it every physics step from its first one on; in a
/// scene without one it stands still.
/// </summary>
public sealed class ResourceBehaviour : Resource
{
    /// <summary>World x where the floor ends and the ramp begins.</summary>
    public float rampMaxX;

    /// <summary>The other end of the range in which eggs leave the ramp.</summary>
    public float rampMinX;

    private Rigidbody2D? _body;
    private Collider2D? _collider;
    private CollectLine? _collectLine;
    private MovementState _movementState;
    private float _resourceMinX;

    /// <summary>The leg the egg is on.</summary>
    public MovementState MovementState => _collectLine?.StateOf(this) ?? _movementState;

    /// <summary>World x where this egg leaves the ramp for the shaft.</summary>
    public float ResourceMinX => _resourceMinX;

    internal Rigidbody2D Body => _body!;

    /// <summary>The egg's collider, if it has one (looked up when first asked: it may be added after the behaviour).</summary>
    internal Collider2D? Collider => _collider ??= GetComponent<Collider2D>();

    /// <summary>Place in the collect line's lists, or -1.</summary>
    internal int FlightIndex { get; set; } = -1;

    /// <summary>Waiting for the collect line's next step.</summary>
    internal bool IsJoiningFlight { get; set; }

    /// <summary>The fixed time of the step it joined in, or negative infinity for a join between steps.</summary>
    internal double JoinedAtFixedTime { get; set; }

    /// <summary>What the collect line keeps of this egg, from its leg and speed now.</summary>
    internal ResourceFlight Flight(float fixedDeltaTime) => new()
    {
        State = _movementState,
        RampMaxX = rampMaxX,
        ExitX = _resourceMinX,
        Step = MovementSpeed * fixedDeltaTime,
    };

    /// <summary>The leg the collect line had the egg on when it let go.</summary>
    internal void TakeState(MovementState state) => _movementState = state;

    protected override void OnCreated()
    {
        _body = GetComponent<Rigidbody2D>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(Rigidbody2D)} on its object.");
    }

    protected override void OnEnabled()
    {
        InitializeMovement();
        // Pulled again: its steps start with the next one, as a started component's hook would.
        if (State == ComponentState.Started)
            JoinCollectLine();
    }

    protected override void OnFirstFrame()
    {
        InitializeMovement();
        JoinCollectLine();
    }

    protected override void OnDisabled()
    {
        _collectLine?.Leave(this);
        _collectLine = null;
    }

    private void JoinCollectLine()
    {
        _collectLine = Scene.Registry.Find<CollectLine>();
        _collectLine?.Join(this);
    }

    private void InitializeMovement()
    {
        var random = Services.Random;
        float mirror = random.Value01() > 0.5f ? -1f : 1f;
        Transform.LocalScale = new Vector2(mirror, 1f);
        _resourceMinX = random.Range(rampMaxX, rampMinX);
        _movementState = MovementState.Left;
    }
}
