namespace Eggstack.Game.Tests.Support;

/// <summary>Tests that weigh the managed heap run alone: every other test allocates on the same heap.</summary>
[CollectionDefinition(nameof(HeapMeasureCollection), DisableParallelization = true)]
public sealed class HeapMeasureCollection;
