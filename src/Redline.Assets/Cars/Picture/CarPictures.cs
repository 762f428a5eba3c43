using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// Each car's picture for the selection strip and the popups (<c>car/00-review</c> … <c>car/13-review</c>),
/// painted from the car's own model, <see cref="Width"/> × <see cref="Height"/> units.
/// </summary>
public static class CarPictures
{
    public const float Width = 800;
    public const float Height = 450;

    /// <summary>Raise when the pictures come out differently: a new model, light or framing.</summary>
    private const int Version = 6;

    public static string Name(int car) => $"car/{car:00}-review";

    internal static IEnumerable<ArtEntry> Entries() =>
        Enumerable.Range(0, CarModels.Count).Select(car => new ArtEntry(Name(car), Version, scale => Draw(car, scale)));

    public static Sprite Draw(int car, ArtScale scale)
    {
        int w = scale.Pixels(Width), h = scale.Pixels(Height);
        // Fresh looks: the picture shows the car's own paint, whatever colour the showroom gave the model since.
        var pixels = CarPicture.Render(CarModels.Geometry(car), new CarLooks(CarDesigns.All[car]), w, h);
        return new Sprite(Name(car), new Texture(Name(car), w, h, pixels));
    }
}
