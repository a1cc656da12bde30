// The game keeps its player and run state in program-wide fields, as the game itself does:
// tests of it run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
