/*
 * Lists the crash scenes as delegates, so building the category renders nothing until a sound's
 * Render is called.
 */
namespace Redline.Assets.Sound;

internal static class CarCrashSounds
{
    /// <summary>
    /// Ids come from list position, so "Fender bender" is CarCrashSound-2 and inserting above it
    /// renumbers it.
    /// </summary>
    public static BoardCategory Category { get; } = new("CarCrashSound", -18f,
        [
            new("Glass and metal", CrashScenes.GlassAndMetal),
            new("Fender bender", CrashScenes.FenderBender),
            new("Head-on crash", CrashScenes.HeadOn),
            new("Skid and crash", CrashScenes.SkidAndCrash),
            new("Rollover", CrashScenes.Rollover),
            new("Windscreen shatter", CrashScenes.WindscreenShatter),
            new("Hubcap rolling away", CrashScenes.HubcapRollingAway),
        ]);
}
