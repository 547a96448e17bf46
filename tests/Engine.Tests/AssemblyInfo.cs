// The engine's world, clock and scene registry are global: its tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
