// The engine is reached through static facades, so tests of one assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
