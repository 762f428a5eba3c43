/*
 * Pairs benchmark names with the static methods that run them; the entries hold delegates, so
 * building the table starts no benchmark.
 */
namespace Redline.Bench;

/// <summary>
/// Run returns nothing, so a benchmark reports its own figures through Measure, and a failed script
/// in one such as CarListBench reaches the caller as an exception.
/// </summary>
internal sealed record Bench(string Name, Action Run);

internal static class Benches
{
    /// <summary>
    /// A new benchmark needs an entry here to be in the table; ResizeWindow has none because
    /// AssetsBench.Run calls it.
    /// </summary>
    public static readonly Bench[] All =
    [
        new("platform-frame", PlatformFrameBench.Run),
        new("home-screen", HomeScreenBench.Run),
        new("startup", StartupBench.Run),
        new("dashboard", DashboardBench.Run),
        new("idle-cpu", IdleCpuBench.Run),
        new("art", ArtBench.Run),
        new("assets", AssetsBench.Run),
        new("save", SaveBench.Run),
        new("audio-mix", AudioMixBench.Run),
        new("sound", SoundBench.Run),
        new("sound-board", SoundBoardBench.Run),
        new("sounds-screens", SoundsScreenBench.Run),
        new("sounds-window", SoundsWindowBench.Run),
        new("showroom", ShowroomFrameBench.Run),
        new("car-list", CarListBench.Run),
        new("cars", CarsBench.Run),
    ];
}
