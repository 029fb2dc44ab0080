// The engine is one per process (Engine.Current), so tests that run one must not overlap.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
