using System.Numerics;

namespace Eggstack.Game.Workers.Resources;

/// <summary>
/// What the <see cref="CollectLine"/> keeps of one egg in flight: everything its motion depends on,
/// so an egg clear of the triggers moves without its object being touched.
/// </summary>
internal struct ResourceFlight
{
    /// <summary>Where the egg is while it moves in the collect line alone (on the normal path its body says).</summary>
    public Vector2 Position;

    public MovementState State;

    public float RampMaxX;

    /// <summary>The egg's own exit from the ramp.</summary>
    public float ExitX;

    /// <summary>World units a physics step.</summary>
    public float Step;

    /// <summary>Steps left that the egg cannot reach a trigger in; 0 on the normal path.</summary>
    public int FlatSteps;

    /// <summary>Steps before an egg whose look ahead met a trigger asks again.</summary>
    public int Retry;

    /// <summary>Out of the contact search, its transform behind <see cref="Position"/> until the frame's write.</summary>
    public bool IsFlat;

    /// <summary>One step of the leg from <paramref name="position"/>, taken before the move, which also picks the next leg.</summary>
    public Vector2 Advance(Vector2 position)
    {
        switch (State)
        {
            case MovementState.Left:
                if (position.X < RampMaxX)
                    State = MovementState.LeftAndUp;
                return position + new Vector2(-Step, 0f);
            case MovementState.LeftAndUp:
                if (position.X < ExitX)
                    State = MovementState.Up;
                return position + new Vector2(-0.5f * Step, Step);
            default:
                return position + new Vector2(0f, Step);
        }
    }
}
