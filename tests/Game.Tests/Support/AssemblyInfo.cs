// Engine and game state are process-wide: tests never run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
