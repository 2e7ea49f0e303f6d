// Pools are found through one static instance per pooled kind (GenericObjectPool<T>.Instance), and
// nearly every scene of the game holds pools: two test classes running side by side would pull from
// each other's pools. One test class at a time keeps every present and future scene on its own,
// at the cost of a few seconds of a whole run.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
