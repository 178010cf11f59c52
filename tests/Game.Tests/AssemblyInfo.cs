// Tests share the engine's facades and the game's static state, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
