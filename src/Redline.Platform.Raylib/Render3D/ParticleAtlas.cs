namespace Redline.Platform.Raylib;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// One texture holding every particle sprite in a 2 × 2 grid, drawn in code and premultiplied (colour
/// already scaled by coverage), so glowing and covering particles share one blend.
/// </summary>
internal sealed class ParticleAtlas : IDisposable
{
    private const int Cell = 64;
    private const int Size = Cell * 2;
    // Inset so that filtering never picks up the neighbouring cell.
    private const float Inset = 1.5f / Size;

    public ParticleAtlas()
    {
        var pixels = new byte[Size * Size * 4];
        Paint(pixels, 0, 0, Soft);
        Paint(pixels, 1, 0, Flame);
        Paint(pixels, 0, 1, Spark);
        Paint(pixels, 1, 1, Droplet);
        Texture = Upload(pixels);
    }

    public Texture2D Texture { get; }

    /// <summary>The sprite's cell as u0, v0, u1, v1.</summary>
    public static Vector4 Uv(ParticleSprite sprite)
    {
        var cell = (int)sprite;
        var u = (cell & 1) * 0.5f;
        var v = (cell >> 1) * 0.5f;
        return new Vector4(u + Inset, v + Inset, u + 0.5f - Inset, v + 0.5f - Inset);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    // Each painter gets the point in [-1, 1]² (y up) and returns (brightness, coverage).
    private static (float Light, float Cover) Soft(Vector2 p)
    {
        var a = MathF.Exp(-p.LengthSquared() * 4.2f) * Edge(p);
        return (a, a);
    }

    private static (float Light, float Cover) Flame(Vector2 p)
    {
        // A tongue: wide and bright low down, thinning and tearing up top.
        var q = new Vector2(p.X * (1.25f + 0.55f * Math.Max(p.Y, 0)), p.Y * 0.9f + 0.08f);
        var ragged = Noise.Fractal(p * 2.6f + new Vector2(3.1f, 0.7f)) * 0.55f + 0.72f;
        var body = MathF.Exp(-q.LengthSquared() * 3.4f / (ragged * ragged));
        var core = MathF.Exp(-(p - new Vector2(0, -0.18f)).LengthSquared() * 9f) * 0.5f;
        var a = Math.Clamp(body * (0.8f + 0.4f * ragged) + core, 0f, 1f) * Edge(p);
        return (a, a);
    }

    private static (float Light, float Cover) Spark(Vector2 p)
    {
        var r2 = p.LengthSquared();
        var a = Math.Clamp(MathF.Exp(-r2 * 28f) + 0.35f * MathF.Exp(-r2 * 5f), 0f, 1f) * Edge(p);
        return (a, a);
    }

    private static (float Light, float Cover) Droplet(Vector2 p)
    {
        var r = p.Length();
        var cover = 1f - SmoothStep(0.55f, 0.8f, r);
        var highlight = MathF.Exp(-(p - new Vector2(-0.22f, 0.25f)).LengthSquared() * 30f);
        var light = cover * (0.55f + 0.45f * (1f - r)) + highlight * 0.6f;
        return (Math.Min(light, 1f), cover * 0.85f);
    }

    // Fades every sprite to nothing before its cell's border.
    private static float Edge(Vector2 p) => 1f - SmoothStep(0.82f, 1f, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)));

    private static float SmoothStep(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    private static void Paint(byte[] pixels, int cellX, int cellY, Func<Vector2, (float Light, float Cover)> paint)
    {
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                var p = new Vector2((x + 0.5f) / Cell * 2 - 1, 1 - (y + 0.5f) / Cell * 2);
                var (light, cover) = paint(p);
                var at = ((cellY * Cell + y) * Size + cellX * Cell + x) * 4;
                var l = (byte)Math.Clamp(MathF.Round(light * 255), 0, 255);
                pixels[at] = l;
                pixels[at + 1] = l;
                pixels[at + 2] = l;
                pixels[at + 3] = (byte)Math.Clamp(MathF.Round(cover * 255), 0, 255);
            }
        }
    }

    private static unsafe Texture2D Upload(byte[] pixels)
    {
        Texture2D texture;
        fixed (byte* data = pixels)
        {
            texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = data,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
        // Plain bilinear: the sprites are soft already, and software GL pays dearly for mipmap blending.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
