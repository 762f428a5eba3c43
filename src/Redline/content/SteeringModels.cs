using System.Globalization;
using Redline.Assets;
using Redline.Platform;

/// <summary>
/// The cars' steering wheels as the dashboard copies them (<c>wheel/00</c> … <c>wheel/13</c>): the car's wheel
/// picture filling the wheel element, turned about its centre with it; where the hub is the horn, a horn push
/// over it that lights while it sounds.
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
        if (SteeringWheels.HasHornHub(car)) HornHub(root);
        return root;
    }

    private static void HornHub(Node wheel)
    {
        var horn = wheel.AddBehaviour<SteeringBolide>();
        horn.btnHorn = UiBuild.Button(nameof(SteeringBolide.btnHorn), wheel, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(170, 170), null, static () => { });
        horn.btnHorn.OnClick.RemoveAll();
        var glow = UiBuild.Picture(nameof(SteeringBolide.tfHornActive), horn.btnHorn.Node, System.Numerics.Vector2.Zero,
            new System.Numerics.Vector2(DashboardArt.HornHubGlowSize, DashboardArt.HornHubGlowSize), AssetManager.Instance!.Sprite(DashboardArt.HornHubGlow));
        glow.Node.SetActive(false);
        horn.tfHornActive = glow.Node;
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
