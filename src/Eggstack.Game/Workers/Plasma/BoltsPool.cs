using Eggstack.Game.Shell;

namespace Eggstack.Game.Workers.Plasma;

/// <summary>The bolts' pool.</summary>
public sealed class BoltsPool : GenericObjectPool<BoltBehaviour>
{
}
