using SkiaSharp;

namespace Redline.Assets;

/// <summary>Side views of the invented vehicles the sound pictures show, at any length and facing either way.</summary>
internal static class Vehicles
{
    /// <summary>The length each body is drawn at in its own frame.</summary>
    public static float DesignLength(VehicleKind kind) => kind switch
    {
        VehicleKind.Semi => 700,
        VehicleKind.DumpTruck => 560,
        VehicleKind.BoxAmbulance => 480,
        VehicleKind.Van => 460,
        VehicleKind.SportBike or VehicleKind.Cruiser or VehicleKind.DirtBike or VehicleKind.Scooter or VehicleKind.NakedBike => 300,
        _ => 440,
    };

    /// <summary>Draws the vehicle with its front bumper at <paramref name="nose"/> (on the ground), <paramref name="length"/> long.</summary>
    public static void Draw(ArtCanvas art, VehicleKind kind, SKPoint nose, float length, Livery livery, bool facingRight = false)
    {
        var canvas = art.Canvas;
        canvas.Save();
        canvas.Translate(nose);
        var scale = length / DesignLength(kind);
        canvas.Scale(facingRight ? -scale : scale, scale);
        switch (kind)
        {
            case VehicleKind.Supercar:
                SupercarArt.Draw(art, SKPoint.Empty, livery.Paint);
                break;
            case VehicleKind.Saloon or VehicleKind.Suv or VehicleKind.Pickup:
                CarBodies.Draw(art, kind, livery);
                break;
            case VehicleKind.Van or VehicleKind.BoxAmbulance:
                VanBodies.Draw(art, kind, livery);
                break;
            case VehicleKind.Semi or VehicleKind.DumpTruck:
                TruckBodies.Draw(art, kind, livery);
                break;
            default:
                BikeBodies.Draw(art, kind, livery);
                break;
        }
        canvas.Restore();
    }
}
