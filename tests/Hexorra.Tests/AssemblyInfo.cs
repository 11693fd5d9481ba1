// The game keeps class-wide instance references, like any single-player game loop does,
// so test classes take turns instead of sharing one process-wide engine at once.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
