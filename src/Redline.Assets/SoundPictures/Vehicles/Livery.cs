using SkiaSharp;

namespace Redline.Assets;

/// <summary>How a vehicle is painted: its colour, an optional stripe or checker band, the lights on its roof a rescue cross, and whether a rider sits on it.</summary>
internal sealed record Livery(SKColor Paint, SKColor? Stripe = null, SKColor? CheckerA = null, SKColor? CheckerB = null, SKColor[]? RoofLights = null, bool Cross = false, bool Rider = false)
{
    public static Livery Plain(SKColor paint) => new(paint);
}
