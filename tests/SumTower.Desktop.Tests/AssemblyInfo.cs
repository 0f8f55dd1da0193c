// Class-level game state and the current program run are process-wide, as in the game itself, so tests that
// start program runs must not overlap.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
