using SkiaSharp;

namespace Redline.Assets;

/// <summary>A 2×2 twill of carbon-fibre tows, drawn as a repeating tile at the canvas's pixel scale.</summary>
internal static class CarbonWeave
{
    private const int CellsPerTile = 4;

    public static void Fill(ArtCanvas art, SKPath area, float cellUnits, byte alpha)
    {
        var ppu = art.Scale.PixelsPerUnit;
        var tilePixels = Math.Max(CellsPerTile * 2, (int)MathF.Round(CellsPerTile * cellUnits * ppu));
        using var tile = DrawTile(tilePixels);
        // Shader space is canvas units; one tile pixel must land on one canvas pixel.
        var toUnits = SKMatrix.CreateScale(CellsPerTile * cellUnits / tilePixels, CellsPerTile * cellUnits / tilePixels);
        using var shader = tile.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, toUnits);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, Color = SKColors.White.WithAlpha(alpha) };
        art.Canvas.DrawPath(area, paint);
    }

    private static SKBitmap DrawTile(int pixels)
    {
        var tile = new SKBitmap(new SKImageInfo(pixels, pixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(tile);
        var cell = pixels / (float)CellsPerTile;
        canvas.Clear(new SKColor(0x0B, 0x0C, 0x0E));
        using var paint = new SKPaint { IsAntialias = true };
        for (var y = 0; y < CellsPerTile; y++)
        for (var x = 0; x < CellsPerTile; x++)
        {
            var horizontal = ((x - y + CellsPerTile) % CellsPerTile) < 2;
            var rect = new SKRect(x * cell, y * cell, (x + 1) * cell, (y + 1) * cell);
            var inset = Math.Max(0.5f, cell * 0.06f);
            rect.Inflate(-inset, -inset);
            // Each tow is a rounded bundle: dark at its edges, a sheen just off its middle.
            var (from, to) = horizontal
                ? (new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Left, rect.Bottom))
                : (new SKPoint(rect.Left, rect.Top), new SKPoint(rect.Right, rect.Top));
            var sheen = horizontal ? new SKColor(0x4A, 0x4E, 0x57) : new SKColor(0x33, 0x36, 0x3D);
            using var shader = Gradients.Linear(from, to, [new SKColor(0x12, 0x13, 0x16), sheen, new SKColor(0x22, 0x24, 0x29), new SKColor(0x10, 0x11, 0x13)], [0, 0.35f, 0.7f, 1]);
            paint.Shader = shader;
            canvas.DrawRoundRect(rect, cell * 0.12f, cell * 0.12f, paint);
        }
        return tile;
    }
}
