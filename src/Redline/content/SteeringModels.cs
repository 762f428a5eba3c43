using System.Globalization;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The cars' steering wheels as the dashboard copies them (<c>wheel/00</c> … <c>wheel/13</c>): the car's wheel
/// picture filling the wheel element, turned about its centre with it.
/// </summary>
public static class SteeringModels
{
    private const string Prefix = "wheel/";

    public static bool Owns(string id) => id.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>A template of the wheel with the given id; throws <see cref="KeyNotFoundException"/> for any other id.</summary>
    public static Node Template(string id)
    {
        var car = CarOf(id);
        var root = Node.CreateTemplate($"Steering{car:00}", ui: true);
        root.Rect!.Stretch();
        UiBuild.Picture(root, AssetManager.Instance!.Sprite(SteeringWheels.Name(car)), touchable: true);
        return root;
    }

    private static int CarOf(string id)
    {
        if (id.Length == Prefix.Length + 2 && Owns(id)
            && int.TryParse(id.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var car)
            && ArtCatalogue.Contains(SteeringWheels.Name(car)))
            return car;
        throw new KeyNotFoundException($"No steering wheel is named '{id}'.");
    }
}
