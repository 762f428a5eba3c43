using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// The cars' steering wheels (<c>wheel/car-00</c> … <c>wheel/car-13</c>, in car order), 700 units square,
/// upright at rest and turned by the UI about the sprite's centre.
/// </summary>
public static class SteeringWheels
{
    public static int Count => WheelStyles.All.Count;

    public static string Name(int car) => $"wheel/car-{car:00}";

    /// <summary>Whether the car's hub is its horn: the dashboard then puts its horn button over the hub.</summary>
    public static bool HasHornHub(int car) => WheelStyles.All[car].HasHornHub;

    /// <summary>The make and model the wheel belongs to.</summary>
    public static string Model(int car) => WheelStyles.All[car].Model;

    internal static IEnumerable<ArtEntry> Entries() =>
        WheelStyles.All.Select((style, car) => new ArtEntry(Name(car), SteeringWheelArt.Version, s => SteeringWheelArt.Draw(Name(car), s, style, seed: 70 + car)));
}
