using Eggstack.Engine.Scene;

namespace Eggstack.Game.Tests.Shell;

/// <summary>A pooled kind that counts its enables.</summary>
public sealed class PooledEgg : Component
{
    public int EnableCount { get; private set; }

    protected override void OnEnabled() => EnableCount++;
}
