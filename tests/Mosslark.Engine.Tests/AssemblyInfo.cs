// The game reaches its process-wide components through static instances, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
