using Xunit;

// The runtime, the log and the random source are process-wide statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
