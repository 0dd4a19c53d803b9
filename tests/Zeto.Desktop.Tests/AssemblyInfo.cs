// The game keeps process-wide state (the stage being played, singletons, static caches), and the
// host tests, the headless plays the window tests learn from and the rest watch all drive it, so
// the tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
