// One world is current at a time and class-wide caches are shared, so tests run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
