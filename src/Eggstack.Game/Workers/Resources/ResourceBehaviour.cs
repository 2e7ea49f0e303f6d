using System.Numerics;
using Eggstack.Engine.Physics;

namespace Eggstack.Game.Workers.Resources;

/// <summary>
/// The egg that rolls left along its line's floor, up the ramp, then straight up the shaft until a
/// collector takes it. Half the eggs are drawn mirrored, and each leaves the ramp at its own x.
/// </summary>
public sealed class ResourceBehaviour : Resource
{
    /// <summary>World x where the floor ends and the ramp begins.</summary>
    public float rampMaxX;

    /// <summary>The other end of the range in which eggs leave the ramp.</summary>
    public float rampMinX;

    private Rigidbody2D? _body;
    private MovementState _movementState;
    private float _resourceMinX;

    /// <summary>The leg the egg is on.</summary>
    public MovementState MovementState => _movementState;

    /// <summary>World x where this egg leaves the ramp for the shaft.</summary>
    public float ResourceMinX => _resourceMinX;

    protected override void OnCreated()
    {
        _body = GetComponent<Rigidbody2D>()
            ?? throw new InvalidOperationException($"{this} needs a {nameof(Rigidbody2D)} on its object.");
    }

    protected override void OnEnabled() => InitializeMovement();

    protected override void OnFirstFrame() => InitializeMovement();

    protected override void OnPhysicsStep()
    {
        var body = _body!;
        float step = MovementSpeed * Time.FixedDeltaTime;
        // The body reports where it was at the start of this step; the move lands after every hook.
        Vector2 position = body.Position;
        switch (_movementState)
        {
            case MovementState.Left:
                body.MovePosition(position + new Vector2(-step, 0f));
                if (position.X < rampMaxX)
                    _movementState = MovementState.LeftAndUp;
                break;
            case MovementState.LeftAndUp:
                body.MovePosition(position + new Vector2(-0.5f * step, step));
                if (position.X < _resourceMinX)
                    _movementState = MovementState.Up;
                break;
            default:
                body.MovePosition(position + new Vector2(0f, step));
                break;
        }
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
