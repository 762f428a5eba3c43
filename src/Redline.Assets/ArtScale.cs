namespace Redline.Assets;

/// <summary>
/// Pixels per layout unit. Layout units are those of the 1080×1920 portrait layout, so art drawn at the
/// scale it is shown at is never resampled: 0.5 for a 540×960 window.
/// </summary>
public readonly record struct ArtScale
{
    public ArtScale(float pixelsPerUnit)
    {
        if (!(pixelsPerUnit > 0) || float.IsInfinity(pixelsPerUnit))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), pixelsPerUnit, "Must be a positive finite number.");
        PixelsPerUnit = pixelsPerUnit;
    }

    public float PixelsPerUnit { get; }

    /// <summary>The whole-pixel size of a length in units, never below one pixel.</summary>
    public int Pixels(float units) => Math.Max(1, (int)MathF.Round(units * PixelsPerUnit));

    public override string ToString() => $"{PixelsPerUnit:0.###} px/unit";
}
