// Raylib has one window per process: window tests must run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
