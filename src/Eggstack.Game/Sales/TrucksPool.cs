using Eggstack.Game.Shell;

namespace Eggstack.Game.Sales;

/// <summary>The scene's pool of trucks.</summary>
public sealed class TrucksPool : GenericObjectPool<Vehicle>
{
}
