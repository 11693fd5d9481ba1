// Each test runs its own engine: the running engine belongs to the flow that made it, and what the game keeps
// class-wide lives in that engine, so test classes run side by side. The window tests start real game
// processes and stay in one class, one after another.
[assembly: CollectionBehavior(DisableTestParallelization = false)]
