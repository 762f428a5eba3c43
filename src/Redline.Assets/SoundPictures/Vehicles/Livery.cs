using SkiaSharp;

namespace Redline.Assets;

/// <summary>How a vehicle is painted: its colour, an optional stripe or checker band, the lights on its roof and a rescue cross.</summary>
internal sealed record Livery(SKColor Paint, SKColor? Stripe = null, SKColor? CheckerA = null, SKColor? CheckerB = null, SKColor[]? RoofLights = null, bool Cross = false)
{
    public static Livery Plain(SKColor paint) => new(paint);
}
