/*
 * Binds each truck clip's label to the TruckScenes method behind it, under one shared category.
 */
namespace Redline.Assets.Sound;

internal static class EngineTruckSounds
{
    /// <summary>
    /// Order matters: LoopSeams names loops by one-based position, so EngineTruck-4 must stay the
    /// reverse beeper, which it leaves unlooped.
    /// </summary>
    public static BoardCategory Category { get; } = new("EngineTruck", -18f,
        [
            new("Diesel idle", TruckScenes.DieselIdle),
            new("Air brake hiss", TruckScenes.AirBrakeHiss),
            new("Engine brake", TruckScenes.EngineBrake),
            new("Reverse beeper", TruckScenes.ReverseBeeper),
            new("Gear change", TruckScenes.GearChange),
            new("Diesel rev", TruckScenes.DieselRev),
            new("Air horn blast", TruckScenes.AirHornBlast),
        ]);
}
