// The runtime's facades are process-wide, so tests that boot one must not run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
