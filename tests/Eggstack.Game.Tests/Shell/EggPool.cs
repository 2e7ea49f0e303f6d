using Eggstack.Game.Shell;

namespace Eggstack.Game.Tests.Shell;

/// <summary>The smallest derived pool.</summary>
public sealed class EggPool : GenericObjectPool<PooledEgg>
{
}
