// The game keeps process-wide state (the stage being played, singletons, static caches), so the
// tests that drive it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
