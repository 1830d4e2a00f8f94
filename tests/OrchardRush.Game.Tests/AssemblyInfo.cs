// Game tests share the runtime's and the game's process-wide statics, so they never run side by side.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
