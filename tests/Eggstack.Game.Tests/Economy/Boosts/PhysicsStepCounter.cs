using Eggstack.Engine.Scene;

namespace Eggstack.Game.Tests.Economy.Boosts;

/// <summary>Counts physics steps, which a fever makes come faster.</summary>
public sealed class PhysicsStepCounter : Component
{
    public int Steps { get; private set; }

    protected override void OnPhysicsStep() => Steps++;
}
