namespace Eggstack.Game.Tests.Sales;

/// <summary>
/// The trucks pool is reached through one static instance, so test classes whose scenes hold a pool
/// run one after another.
/// </summary>
[CollectionDefinition(Name)]
public sealed class TrucksPoolCollection
{
    public const string Name = "Trucks pool";
}
