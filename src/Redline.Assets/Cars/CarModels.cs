using System.Globalization;
using Redline.Platform;

namespace Redline.Assets.Cars;

/// <summary>
/// The cars' 3D models by catalogue id (<c>model/00</c> … <c>model/13</c>, in car order). Meshes are built once
/// per car on first use, on any thread; every car has one set of materials for the whole run, so a colour
/// given to one copy of a car shows on every copy.
/// </summary>
public static class CarModels
{
    private static readonly Lazy<CarGeometry>[] geometries =
        [.. CarDesigns.All.Select(design => new Lazy<CarGeometry>(() => CarBuilder.Build(design)))];

    private static readonly Lazy<CarLooks>[] looks = [.. CarDesigns.All.Select(design => new Lazy<CarLooks>(() => new CarLooks(design)))];

    public static int Count => CarDesigns.All.Count;

    public static string Id(int car) => $"model/{car:00}";

    public static CarGeometry Geometry(int car) => geometries[car].Value;

    public static CarLooks Looks(int car) => looks[car].Value;

    /// <summary>A template of the car with the given id, outside every scene; throws <see cref="KeyNotFoundException"/> for any other id.</summary>
    public static Node Template(string id) => Template(CarOf(id));

    public static Node Template(int car)
    {
        var root = Node.CreateTemplate($"Car{car:00}");
        CarModelBuilder.Build(root, Geometry(car), Looks(car));
        return root;
    }

    private static int CarOf(string id)
    {
        const string prefix = "model/";
        if (id.StartsWith(prefix, StringComparison.Ordinal) && id.Length == prefix.Length + 2
            && int.TryParse(id.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var car) && car < Count)
            return car;
        throw new KeyNotFoundException($"No car model is named '{id}'.");
    }
}
