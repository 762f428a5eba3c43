using Xunit;

// The runtime, the log and the window library are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
