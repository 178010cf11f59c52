// Tests share the engine's static facades, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
