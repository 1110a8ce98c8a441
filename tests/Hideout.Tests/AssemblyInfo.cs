// The engine and the game's managers are reached through statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
