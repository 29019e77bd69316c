// Game tests share static state (the seeded random source, object ids), so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
