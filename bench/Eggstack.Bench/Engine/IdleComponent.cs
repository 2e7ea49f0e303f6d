using Eggstack.Engine.Scene;

namespace Eggstack.Bench.Engine;

/// <summary>A component that overrides no hook.</summary>
public sealed class IdleComponent : Component
{
}
