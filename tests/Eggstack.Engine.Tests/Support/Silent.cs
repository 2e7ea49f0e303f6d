using Eggstack.Engine.Scene;

namespace Eggstack.Engine.Tests.Support;

/// <summary>A component that overrides nothing.</summary>
public sealed class Silent : Component
{
}
