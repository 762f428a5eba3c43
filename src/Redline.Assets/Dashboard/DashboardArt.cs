using System.Numerics;
using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// The dashboard kit. Dials: <see cref="Speedometer"/> and <see cref="Tachometer"/> faces with one
/// <see cref="Needle"/> sprite of the same size laid over each; the needle pivots at the sprite's centre
/// and is drawn at rest pointing at the lowest mark, so the UI turns it from 0° to −240° (clockwise) as
/// the reading goes from zero to full scale (<see cref="NeedleRotation"/>).
/// </summary>
public static class DashboardArt
{
    public const string Backdrop = "dash/backdrop";
    public const string Speedometer = "dash/speedometer";
    public const string Tachometer = "dash/tachometer";
    public const string Needle = "dash/needle";

    /// <summary>Car <paramref name="car"/>'s own rev counter (its redline), to lay over <see cref="Tachometer"/>'s place.</summary>
    public static string TachometerOf(int car) => $"dash/tachometer-{car:00}";
    public const string FuelBack = "dash/fuel-back";
    public const string FuelFill = "dash/fuel-fill";
    public const string KeyOff = "dash/key-off";
    public const string KeyOn = "dash/key-on";
    public const string EngineOff = "dash/engine-off";
    public const string EngineOn = "dash/engine-on";
    public const string HazardOff = "dash/hazard-off";
    public const string HazardOn = "dash/hazard-on";
    public const string HeadlightOff = "dash/headlight-off";
    public const string HeadlightOn = "dash/headlight-on";
    public const string Horn = "dash/horn";
    public const string Airbag = "dash/airbag";
    public const string PedalGas = "dash/pedal-gas";
    public const string PedalBrake = "dash/pedal-brake";
    public const string SignalLever = "dash/lever-signal";
    public const string SignalLeverLeft = "dash/lever-arrow-left";
    public const string SignalLeverRight = "dash/lever-arrow-right";
    public const string WiperLever = "dash/lever-wiper";
    public const string HornHubGlow = "dash/horn-hub-glow";

    /// <summary>The tutorial's ring round a control, <paramref name="size"/> units across (one of <see cref="TutorialRingSizes"/>).</summary>
    public static string TutorialRing(int size) => $"dash/tutorial-ring-{size}";
    public static IReadOnlyList<int> TutorialRingSizes => TutorialRingArt.Sizes;
    public const string WiperLeft = "dash/wiper-left";
    public const string WiperRight = "dash/wiper-right";
    public const string FuelLightOff = "dash/telltale-fuel-off";
    public const string FuelLightOn = "dash/telltale-fuel-on";
    public const string IgnitionLightOff = "dash/telltale-ignition-off";
    public const string IgnitionLightOn = "dash/telltale-ignition-on";
    public const string SignalLightLeftOff = "dash/telltale-left-off";
    public const string SignalLightLeftOn = "dash/telltale-left-on";
    public const string SignalLightRightOff = "dash/telltale-right-off";
    public const string SignalLightRightOn = "dash/telltale-right-on";

    public const string RoadLight = "dash/road-light";
    public const string Spark = "dash/spark";
    public const string PopupHorn = "dash/popup-horn";
    public const string PopupHornRings = "dash/popup-horn-rings";
    public const string PopupAirbag = "dash/popup-airbag";
    public const string Jerrycan = "dash/jerrycan";

    /// <summary>The sizes the dashboard shows these at, in units: they are drawn to those pixels.</summary>
    public const float KeySize = 176;
    public const float EngineSize = 170;
    public const float FuelSize = 270;

    public const float WiperLeftLength = 560;
    public const float WiperRightLength = 500;

    /// <summary>The needle's z rotation in degrees for a reading of <paramref name="fraction"/> of full scale (0 to 1).</summary>
    public static float NeedleRotation(float fraction) => -DialMarkings.SweepDegrees * Math.Clamp(fraction, 0f, 1f);

    /// <summary>
    /// The fuel fill's fill amount for a tank <paramref name="fuel"/> full (0 to 1). Show <see cref="FuelFill"/>
    /// over <see cref="FuelBack"/> as a filled image: radial 360, origin left, clockwise.
    /// </summary>
    public static float FuelFillAmount(float fuel) => FuelGaugeArt.FillAmount(fuel);

    /// <summary>A wiper's pivot as a rect pivot (fractions from the left and bottom); at rest it lies flat, pointing right.</summary>
    public static Vector2 WiperPivot(string wiper) => WiperArt.Pivot(wiper == WiperLeft ? WiperLeftLength : WiperRightLength);

    /// <summary>Where the lit arrows go over the signal lever, in units from its centre (y up).</summary>
    public static Vector2 SignalLeverLeftAt => LeverArt.LeftArrowAt;
    public static Vector2 SignalLeverRightAt => LeverArt.RightArrowAt;

    /// <summary>Both stalks' pivot at their column, as a rect pivot; the signal stalk is shown mirrored to reach left.</summary>
    public static Vector2 LeverPivot => LeverArt.Pivot;
    public const float LeverWidth = LeverArt.Width;
    public const float LeverHeight = LeverArt.Height;
    public const float HornHubGlowSize = HubGlowArt.Size;

    /// <summary>A scale that draws a picture designed <paramref name="designed"/> units across into <paramref name="shown"/> units' pixels.</summary>
    private static ArtScale Shown(ArtScale scale, float shown, float designed) => new(scale.PixelsPerUnit * shown / designed);

    internal static IEnumerable<ArtEntry> Entries() =>
    [
        new(Backdrop, DashBackdropArt.Version, s => DashBackdropArt.Draw(Backdrop, s)),
        new(Speedometer, DialArt.Version, s => DialArt.Face(Speedometer, s, DialMarkings.Speedometer, art => DialArt.Readout(art, "012480", "km"))),
        new(Tachometer, DialArt.Version, s => DialArt.Face(Tachometer, s, DialMarkings.Tachometer, art => DialArt.Readout(art, "N", "gear"))),
        new(Needle, DialArt.Version, s => DialArt.Needle(Needle, s)),
        .. Sound.CarLineup.Cars.Select(car => new ArtEntry(TachometerOf(car.Index), DialArt.Version,
            s => DialArt.Face(TachometerOf(car.Index), s, DialMarkings.TachometerOf(car), art => DialArt.Readout(art, "N", "gear")))),
        new(FuelBack, FuelGaugeArt.Version, s => FuelGaugeArt.Back(FuelBack, Shown(s, FuelSize, FuelGaugeArt.Size))),
        new(FuelFill, FuelGaugeArt.Version, s => FuelGaugeArt.Fill(FuelFill, Shown(s, FuelSize, FuelGaugeArt.Size))),
        new(KeyOff, KeyArt.Version, s => KeyArt.Draw(KeyOff, Shown(s, KeySize, KeyArt.Size), on: false)),
        new(KeyOn, KeyArt.Version, s => KeyArt.Draw(KeyOn, Shown(s, KeySize, KeyArt.Size), on: true)),
        new(EngineOff, EngineButtonArt.Version, s => EngineButtonArt.Draw(EngineOff, Shown(s, EngineSize, EngineButtonArt.Size), on: false)),
        new(EngineOn, EngineButtonArt.Version, s => EngineButtonArt.Draw(EngineOn, Shown(s, EngineSize, EngineButtonArt.Size), on: true)),
        new(HazardOff, DashButtonArt.Version, s => DashButtonArt.Hazard(HazardOff, s, on: false)),
        new(HazardOn, DashButtonArt.Version, s => DashButtonArt.Hazard(HazardOn, s, on: true)),
        new(HeadlightOff, DashButtonArt.Version, s => DashButtonArt.Headlight(HeadlightOff, s, on: false)),
        new(HeadlightOn, DashButtonArt.Version, s => DashButtonArt.Headlight(HeadlightOn, s, on: true)),
        new(Horn, DashButtonArt.Version, s => DashButtonArt.Horn(Horn, s)),
        new(Airbag, DashButtonArt.Version, s => DashButtonArt.Airbag(Airbag, s)),
        new(PedalGas, PedalArt.Version, s => PedalArt.Gas(PedalGas, s)),
        new(PedalBrake, PedalArt.Version, s => PedalArt.Brake(PedalBrake, s)),
        new(SignalLever, LeverArt.Version, s => LeverArt.Signal(SignalLever, s)),
        new(SignalLeverLeft, LeverArt.Version, s => LeverArt.Arrow(SignalLeverLeft, s, right: false)),
        new(SignalLeverRight, LeverArt.Version, s => LeverArt.Arrow(SignalLeverRight, s, right: true)),
        new(WiperLever, LeverArt.Version, s => LeverArt.Wiper(WiperLever, s)),
        new(HornHubGlow, HubGlowArt.Version, s => HubGlowArt.Draw(HornHubGlow, s)),
        .. TutorialRingArt.Sizes.Select(size => new ArtEntry(TutorialRing(size), TutorialRingArt.Version, s => TutorialRingArt.Draw(TutorialRing(size), s, size))),
        new(WiperLeft, WiperArt.Version, s => WiperArt.Draw(WiperLeft, s, WiperLeftLength)),
        new(WiperRight, WiperArt.Version, s => WiperArt.Draw(WiperRight, s, WiperRightLength)),
        new(FuelLightOff, TellTaleArt.Version, s => TellTaleArt.FuelPump(FuelLightOff, s, on: false)),
        new(FuelLightOn, TellTaleArt.Version, s => TellTaleArt.FuelPump(FuelLightOn, s, on: true)),
        new(IgnitionLightOff, TellTaleArt.Version, s => TellTaleArt.Battery(IgnitionLightOff, s, on: false)),
        new(IgnitionLightOn, TellTaleArt.Version, s => TellTaleArt.Battery(IgnitionLightOn, s, on: true)),
        new(SignalLightLeftOff, TellTaleArt.Version, s => TellTaleArt.Arrow(SignalLightLeftOff, s, on: false, right: false)),
        new(SignalLightLeftOn, TellTaleArt.Version, s => TellTaleArt.Arrow(SignalLightLeftOn, s, on: true, right: false)),
        new(SignalLightRightOff, TellTaleArt.Version, s => TellTaleArt.Arrow(SignalLightRightOff, s, on: false, right: true)),
        new(SignalLightRightOn, TellTaleArt.Version, s => TellTaleArt.Arrow(SignalLightRightOn, s, on: true, right: true)),
        new(RoadLight, RoadLightArt.Version, s => RoadLightArt.Beam(RoadLight, s)),
        new(Spark, RoadLightArt.Version, s => RoadLightArt.Spark(Spark, s)),
        new(PopupHorn, DashPopupArt.Version, s => DashPopupArt.Horn(PopupHorn, s)),
        new(PopupHornRings, DashPopupArt.Version, s => DashPopupArt.Rings(PopupHornRings, s)),
        new(PopupAirbag, DashPopupArt.Version, s => DashPopupArt.Airbag(PopupAirbag, s)),
        new(Jerrycan, DashPopupArt.Version, s => DashPopupArt.Jerrycan(Jerrycan, s)),
    ];
}
