using System.Numerics;
using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Physics;

/// <summary>
/// A body moved by position. <see cref="MovePosition"/> asks for a move that the physics step
/// carries out (after every <c>OnPhysicsStep</c>, before contacts are compared), so trigger
/// contacts always see where the body has gone; the last request of a step wins.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private Vector2 _target;
    private PhysicsWorld? _queuedIn;

    /// <summary>A move is waiting for the next physics step.</summary>
    public bool HasPendingMove { get; private set; }

    /// <summary>
    /// The body's world position (x, y). Setting it moves the object at once, keeping its z,
    /// and drops a pending move.
    /// </summary>
    public Vector2 Position
    {
        get
        {
            Vector3 position = Transform.Position;
            return new Vector2(position.X, position.Y);
        }
        set
        {
            HasPendingMove = false;
            Place(value);
        }
    }

    /// <summary>Moves the body to <paramref name="position"/> in the next physics step.</summary>
    public void MovePosition(Vector2 position)
    {
        _target = position;
        HasPendingMove = true;
        // Queued once per world: a body kept across a scene load joins the new world's queue.
        if (_queuedIn == Scene.Physics)
            return;
        _queuedIn = Scene.Physics;
        _queuedIn.QueueMove(this);
    }

    /// <summary>Carries out the pending move, if it is still wanted.</summary>
    internal void ApplyPendingMove()
    {
        _queuedIn = null;
        if (!HasPendingMove)
            return;
        HasPendingMove = false;
        if (!Owner.IsDestroyed)
            Place(_target);
    }

    private void Place(Vector2 position) => Transform.MoveInWorld(position);
}
