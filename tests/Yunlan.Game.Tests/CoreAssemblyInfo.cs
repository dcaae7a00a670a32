// The game keeps its state in statics (single instances, timers, the clock) and Device is static too:
// game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
