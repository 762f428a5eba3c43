using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// Backdrops of the car screens: the selection garage (lower part of the screen, its top fading into the
/// screen's background) with its two ceiling light beams as sprites of their own, so they can slide in,
/// and the showroom's full-screen studio.
/// </summary>
public static class SceneArt
{
    public const string Garage = "scene/garage";
    public const string BeamLeft = "scene/beam-left";
    public const string BeamRight = "scene/beam-right";
    public const string Studio = "scene/studio";
    public const string Flame = "scene/flame";

    /// <summary>The size of <see cref="Garage"/> in units.</summary>
    public static System.Numerics.Vector2 GarageSize => new(SelectGarageArt.Width, SelectGarageArt.Height);

    /// <summary>Where the car's wheels meet the garage floor, in units from the top of <see cref="Garage"/>.</summary>
    public static float GarageFloorLine => SelectGarageArt.FloorLine;

    internal static IEnumerable<ArtEntry> Entries() =>
    [
        new(Garage, SelectGarageArt.Version, s => SelectGarageArt.Draw(Garage, s)),
        new(BeamLeft, LightBeamArt.Version, s => LightBeamArt.Draw(BeamLeft, s, left: true)),
        new(BeamRight, LightBeamArt.Version, s => LightBeamArt.Draw(BeamRight, s, left: false)),
        new(Studio, StudioArt.Version, s => StudioArt.Draw(Studio, s)),
        new(Flame, FlameArt.Version, s => FlameArt.Draw(Flame, s)),
    ];
}
