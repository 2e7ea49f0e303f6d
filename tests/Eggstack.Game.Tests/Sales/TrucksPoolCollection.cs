namespace Eggstack.Game.Tests.Sales;

/// <summary>
/// A name some scene test classes still give their collection. It no longer changes how they run:
/// the whole assembly runs one test class at a time (see TestAssembly.cs), which is what keeps
/// scenes from sharing the pools' static instances.
/// </summary>
[CollectionDefinition(Name)]
public sealed class TrucksPoolCollection
{
    public const string Name = "Trucks pool";
}
