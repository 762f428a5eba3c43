namespace Redline.Assets.Sound;

/// <summary>The sound board's library: every category, in the order the board lists them.</summary>
internal static class BoardSounds
{
    public static IReadOnlyList<BoardCategory> Categories { get; } =
    [
        AmbulanceSounds.Category,
        CarCrashSounds.Category,
        CarHornSounds.Category,
        ElectricCarSounds.Category,
        EngineCarSounds.Category,
        EngineTruckSounds.Category,
        MotorbikeSounds.Category,
        PoliceSounds.Category,
    ];
}
