using SkiaSharp;

namespace Redline.Assets;

/// <summary>Where subjects stand in a picture of any shape: vehicles on the floor line, close-ups in the middle.</summary>
internal static class Stage
{
    public static float Floor(SKRect area) => area.Top + area.Height * PictureFrame.FloorAt;

    /// <summary>Draws a vehicle on the floor as long as the picture allows; returns its nose and length for the effects.</summary>
    public static (SKPoint Nose, float Length) Vehicle(ArtCanvas art, SKRect area, VehicleKind kind, Livery livery, bool facingRight = false, float fill = 0.8f, float shift = 0)
    {
        var length = Math.Min(area.Width * fill, area.Height * 0.56f / HeightShare(kind));
        var floor = Floor(area) + area.Height * 0.04f;
        var left = area.MidX - length / 2 + shift * area.Width;
        var nose = facingRight ? new SKPoint(left + length, floor) : new SKPoint(left, floor);
        Vehicles.Draw(art, kind, nose, length, livery, facingRight);
        return (nose, length);
    }

    /// <summary>The centre and size a close-up subject is drawn at.</summary>
    public static (SKPoint Centre, float Size) CloseUp(SKRect area, float share = 0.62f) =>
        (new SKPoint(area.MidX, area.Top + area.Height * 0.46f), Math.Min(area.Width, area.Height) * share);

    /// <summary>How tall each body is for its length, roof lights included.</summary>
    private static float HeightShare(VehicleKind kind) => kind switch
    {
        VehicleKind.Supercar => 0.27f,
        VehicleKind.Saloon => 0.3f,
        VehicleKind.Suv or VehicleKind.Pickup => 0.38f,
        VehicleKind.Van => 0.46f,
        VehicleKind.BoxAmbulance => 0.49f,
        VehicleKind.Semi => 0.47f,
        VehicleKind.DumpTruck => 0.53f,
        _ => 0.58f,
    };
}
