/*
 * Sums octaves of lattice noise: Fractal calls Value at rising frequency, and Value blends hashed
 * cell corners. No state is kept, so equal points give equal results.
 */
namespace Redline.Platform.Raylib;

using System.Numerics;

/// <summary>Smooth value noise for painting sprites; setup-time only.</summary>
internal static class Noise
{
    /// <summary>Four octaves summed, in roughly [-1, 1].</summary>
    public static float Fractal(Vector2 p)
    {
        var sum = 0f;
        var amplitude = 0.5f;
        for (var octave = 0; octave < 4; octave++)
        {
            sum += amplitude * (Value(p) * 2 - 1);
            p *= 2.03f;
            amplitude *= 0.5f;
        }
        // The amplitudes add up to 0.9375, so 1.07 stretches the range to about 1.003 either way.
        return sum * 1.07f;
    }

    private static float Value(Vector2 p)
    {
        var cell = new Vector2(MathF.Floor(p.X), MathF.Floor(p.Y));
        var f = p - cell;
        // This curve is flat at 0 and 1, so neighbouring cells meet without a crease.
        var u = f * f * (new Vector2(3) - 2 * f);
        var a = Hash(cell);
        var b = Hash(cell + Vector2.UnitX);
        var c = Hash(cell + Vector2.UnitY);
        var d = Hash(cell + Vector2.One);
        return float.Lerp(float.Lerp(a, b, u.X), float.Lerp(c, d, u.X), u.Y);
    }

    private static float Hash(Vector2 cell)
    {
        var h = (uint)((int)cell.X * 374761393 + (int)cell.Y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
