using System.Numerics;
using System.Runtime.InteropServices;
using Redline.Platform;
using SkiaSharp;

namespace Redline.Assets;

/// <summary>
/// A drawing surface measured in layout units and backed by pixels at an <see cref="ArtScale"/>, with the
/// few effects the art is made of. Generators draw in units, so one drawing serves every resolution.
/// </summary>
internal sealed class ArtCanvas : IDisposable
{
    private readonly SKBitmap bitmap;

    public ArtCanvas(float width, float height, ArtScale scale)
    {
        Width = width;
        Height = height;
        Scale = scale;
        // Skia draws into premultiplied pixels only; the unpremultiplied copy is made on the way out.
        bitmap = new SKBitmap(new SKImageInfo(scale.Pixels(width), scale.Pixels(height), SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        Canvas = new SKCanvas(bitmap);
        Canvas.Scale(bitmap.Width / width, bitmap.Height / height);
    }

    public SKCanvas Canvas { get; }
    public float Width { get; }
    public float Height { get; }
    public ArtScale Scale { get; }
    public SKRect Bounds => new(0, 0, Width, Height);

    public void Fill(SKPath shape, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        Canvas.DrawPath(shape, paint);
    }

    public void Fill(SKPath shape, SKShader shader)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        Canvas.DrawPath(shape, paint);
    }

    /// <summary>Fills with a top-to-bottom gradient spread over the shape's bounds.</summary>
    public void FillVertical(SKPath shape, SKColor[] colors, float[]? positions = null)
    {
        var bounds = shape.Bounds;
        using var shader = Gradients.Vertical(bounds.Top, bounds.Bottom, colors, positions);
        Fill(shape, shader);
    }

    public void Stroke(SKPath shape, float width, SKColor color, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round, Color = color };
        Canvas.DrawPath(shape, paint);
    }

    public void Stroke(SKPath shape, float width, SKShader shader, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round, Shader = shader };
        Canvas.DrawPath(shape, paint);
    }

    /// <summary>A blurred copy of the shape, offset, drawn under whatever comes next.</summary>
    public void DropShadow(SKPath shape, float blur, SKPoint offset, SKColor color)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = mask };
        Canvas.Save();
        Canvas.Translate(offset);
        Canvas.DrawPath(shape, paint);
        Canvas.Restore();
    }

    /// <summary>A soft glow around the outline, on the outside only or on both sides.</summary>
    public void OuterGlow(SKPath shape, float blur, SKColor color)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Outer, blur / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = mask };
        Canvas.DrawPath(shape, paint);
    }

    /// <summary>Light bleeding in from the outline, kept inside the shape.</summary>
    public void InnerGlow(SKPath shape, float width, SKColor color)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width / 2);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, Color = color, MaskFilter = mask };
        Canvas.Save();
        Canvas.ClipPath(shape, antialias: true);
        Canvas.DrawPath(shape, paint);
        Canvas.Restore();
    }

    /// <summary>The shadow a raised rim casts into a recess: what makes a pressed button look sunk in.</summary>
    public void InnerShadow(SKPath shape, float blur, SKPoint offset, SKColor color)
    {
        using var surround = new SKPath { FillType = SKPathFillType.EvenOdd };
        var bounds = shape.Bounds;
        bounds.Inflate(blur * 3 + Math.Abs(offset.X) + Math.Abs(offset.Y), blur * 3 + Math.Abs(offset.X) + Math.Abs(offset.Y));
        surround.AddRect(bounds);
        surround.AddPath(shape);
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = mask };
        Canvas.Save();
        Canvas.ClipPath(shape, antialias: true);
        Canvas.Translate(offset);
        Canvas.DrawPath(surround, paint);
        Canvas.Restore();
    }

    /// <summary>A polished-metal outline: bright where it faces the light above, dark in between.</summary>
    public void ChromeRim(SKPath shape, float width, byte alpha = 255)
    {
        var bounds = shape.Bounds;
        using var shader = Gradients.Vertical(bounds.Top, bounds.Bottom, Gradients.ChromeColors(alpha), Gradients.ChromePositions);
        Stroke(shape, width, shader);
    }

    /// <summary>A light pool fading from its centre: an ellipse when the radii differ.</summary>
    public void RadialGlow(SKPoint centre, float radiusX, float radiusY, SKColor color)
    {
        var matrix = SKMatrix.CreateScale(1, radiusY / radiusX, centre.X, centre.Y);
        using var shader = SKShader.CreateRadialGradient(centre, radiusX, [color, color.WithAlpha((byte)(color.Alpha * 0.35f)), color.WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp, matrix);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, BlendMode = SKBlendMode.Plus };
        Canvas.DrawOval(centre, new SKSize(radiusX, radiusY), paint);
    }

    /// <summary>Single-line text on a baseline.</summary>
    public void Text(string text, SKPoint baseline, float size, SKTypeface typeface, SKColor color, SKTextAlign align = SKTextAlign.Left, float letterSpacing = 0)
    {
        using var path = TextPath(text, baseline, size, typeface, align, letterSpacing);
        Fill(path, color);
    }

    /// <summary>The outline of a line of text, so it can be filled, stroked, glowed and shadowed like any shape.</summary>
    public static SKPath TextPath(string text, SKPoint baseline, float size, SKTypeface typeface, SKTextAlign align = SKTextAlign.Left, float letterSpacing = 0)
    {
        using var font = new SKFont(typeface, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var path = new SKPath();
        var x = 0f;
        foreach (var letter in text.EnumerateRunes())
        {
            var glyph = letter.ToString();
            using var glyphPath = font.GetTextPath(glyph, new SKPoint(x, 0));
            path.AddPath(glyphPath);
            x += font.MeasureText(glyph) + letterSpacing;
        }
        x -= letterSpacing;
        var shift = align switch { SKTextAlign.Center => -x / 2, SKTextAlign.Right => -x, _ => 0 };
        path.Transform(SKMatrix.CreateTranslation(baseline.X + shift, baseline.Y));
        return path;
    }

    public Texture ToTexture(string name)
    {
        var info = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            Canvas.Flush();
            using var source = bitmap.PeekPixels();
            if (!source.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0))
                throw new InvalidOperationException($"Could not read the pixels of {name}.");
        }
        finally
        {
            handle.Free();
        }
        return new Texture(name, info.Width, info.Height, pixels);
    }

    /// <summary>The whole canvas as a sprite; a nine-slice border (left, bottom, right, top) is given in units.</summary>
    public Sprite ToSprite(string name, Vector4 borderUnits = default)
    {
        var texture = ToTexture(name);
        var ppu = Scale.PixelsPerUnit;
        return new Sprite(name, texture, new RectF(0, 0, texture.Width, texture.Height),
            new Vector4(MathF.Round(borderUnits.X * ppu), MathF.Round(borderUnits.Y * ppu), MathF.Round(borderUnits.Z * ppu), MathF.Round(borderUnits.W * ppu)));
    }

    public void Dispose()
    {
        Canvas.Dispose();
        bitmap.Dispose();
    }
}
