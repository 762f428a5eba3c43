/*
 * Paints an icon by testing sample points against shapes, with no drawing library or image file.
 * Paint averages a grid of samples for each pixel; Sample decides one point's colour in
 * coordinates from 0 to 1, so the proportions hold at any size. Apply hands finished pixels to the
 * window, which must already be open.
 */
namespace Redline.Platform.Raylib;

using System.Numerics;
using Raylib_cs;

/// <summary>The window's icon, painted in code: a dark rounded square with a red-orange speedometer arc and needle.</summary>
internal static class WindowIcon
{
    public const int Size = 64;

    // Supersampling per axis, for smooth edges.
    private const int Samples = 4;

    // Proportions of the icon's side, y down.
    private const float CornerRadius = 0.22f;
    /// <summary>
    /// The arc is a band around this radius, from 0.265 to 0.375 of the side.
    /// </summary>
    private const float ArcRadius = 0.32f;
    private const float ArcHalfWidth = 0.055f;
    private const float NeedleLength = 0.3f;
    private const float NeedleHalfWidth = 0.028f;
    private const float HubRadius = 0.07f;
    private static readonly Vector2 Centre = new(0.5f, 0.56f);

    // The dial sweeps clockwise from lower left to lower right, leaving a gap at the bottom.
    private const float SweepStartDegrees = 225f;
    private const float SweepDegrees = 270f;
    /// <summary>
    /// A share of the sweep: 225 - 0.78 * 270 puts the needle at 14.4 degrees, just above pointing
    /// right.
    /// </summary>
    private const float NeedleAt = 0.78f;

    private static readonly Vector3 Body = new(0.10f, 0.11f, 0.13f);
    private static readonly Vector3 ArcLow = new(1.00f, 0.58f, 0.12f);
    private static readonly Vector3 ArcHigh = new(0.91f, 0.14f, 0.12f);
    private static readonly Vector3 Needle = new(1.00f, 0.33f, 0.10f);
    private static readonly Vector3 Hub = new(0.93f, 0.93f, 0.95f);

    /// <param name="painted">The icon as <see cref="Paint"/> gives it at <see cref="Size"/>.</param>
    public static unsafe void Apply(byte[] painted)
    {
        // Pinned so the garbage collector cannot move the array during the native call, which
        // reads Size * Size * 4 bytes.
        fixed (byte* pixels = painted)
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = pixels,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>Unpremultiplied RGBA, rows from the top.</summary>
    public static byte[] Paint(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var premultiplied = Vector4.Zero;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        // Samples sit at the centres of a 4 by 4 grid in the pixel, at offsets
                        // 0.125, 0.375, 0.625 and 0.875.
                        var point = new Vector2(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples) / size;
                        premultiplied += Sample(point);
                    }
                }
                premultiplied /= Samples * Samples;
                var alpha = premultiplied.W;
                // Dividing by coverage keeps edges from darkening: 4 of 16 samples at 0.8 average
                // to 0.2 with alpha 0.25, which gives 0.8 back. An empty pixel would divide by
                // zero.
                var colour = alpha > 0 ? new Vector3(premultiplied.X, premultiplied.Y, premultiplied.Z) / alpha : Vector3.Zero;
                var i = (y * size + x) * 4;
                pixels[i] = ToByte(colour.X);
                pixels[i + 1] = ToByte(colour.Y);
                pixels[i + 2] = ToByte(colour.Z);
                pixels[i + 3] = ToByte(alpha);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Later shapes cover earlier ones: body, arc, needle, hub. A sample is either opaque or fully
    /// clear, so its colour counts as premultiplied.
    /// </summary>
    private static Vector4 Sample(Vector2 point)
    {
        if (!InRoundedSquare(point)) return Vector4.Zero;
        var colour = Body;
        var fromCentre = point - Centre;
        var distance = fromCentre.Length();
        var progress = SweepProgress(fromCentre);
        if (MathF.Abs(distance - ArcRadius) <= ArcHalfWidth && progress is >= 0 and <= 1)
            colour = Vector3.Lerp(ArcLow, ArcHigh, progress);
        if (DistanceToSegment(point, Centre, NeedleTip()) <= NeedleHalfWidth) colour = Needle;
        if (distance <= HubRadius) colour = Hub;
        return new Vector4(colour, 1);
    }

    private static bool InRoundedSquare(Vector2 point)
    {
        // The nearest point of the inner square; (0, 0) clamps to (0.22, 0.22), 0.31 away, and so
        // falls outside.
        var corner = Vector2.Clamp(point, new Vector2(CornerRadius), new Vector2(1 - CornerRadius));
        return Vector2.Distance(point, corner) <= CornerRadius;
    }

    /// <summary>0 at the start of the dial, 1 at its end, outside [0, 1] in the gap.</summary>
    private static float SweepProgress(Vector2 fromCentre)
    {
        // Y is negated because the picture's y runs down while angles are counted
        // counterclockwise.
        var degrees = MathF.Atan2(-fromCentre.Y, fromCentre.X) * 180f / MathF.PI;
        // Adding 360 keeps the remainder from going negative. Straight down is -90 degrees, so 315
        // from the start and a progress of 1.17, in the gap.
        var fromStart = (SweepStartDegrees - degrees + 360f) % 360f;
        return fromStart / SweepDegrees;
    }

    private static Vector2 NeedleTip()
    {
        var radians = (SweepStartDegrees - NeedleAt * SweepDegrees) * MathF.PI / 180f;
        return Centre + new Vector2(MathF.Cos(radians), -MathF.Sin(radians)) * NeedleLength;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        // Clamped so that points past either end measure to that end, which rounds the needle's
        // tip. The two ends must differ.
        var t = Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector2.Distance(point, from + along * t);
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0, 255);
}
