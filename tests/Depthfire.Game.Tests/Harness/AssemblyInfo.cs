// Game components register themselves as static single instances, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
