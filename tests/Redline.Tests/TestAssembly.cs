using Xunit;

// The runtime, the log and the random source are process-wide statics, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

internal static class TestRun
{
    // Every test starts the app on an empty data folder: what one start made serves the next.
    [System.Runtime.CompilerServices.ModuleInitializer]
    internal static void KeepMadeAssets() => Redline.Assets.AssetCache.KeepMadeForTheProcess = true;
}
