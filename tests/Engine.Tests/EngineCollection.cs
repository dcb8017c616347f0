// Engine state is process-wide: tests that run the loop never run in parallel.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
