namespace Redline.Platform;

/// <summary>A rendered glyph's coverage: its top-left is (Left, Top) pixels from the pen on the baseline, y down.</summary>
internal readonly record struct GlyphBitmap(int Width, int Height, int Left, int Top, byte[] Coverage)
{
    public static readonly GlyphBitmap Empty = new(0, 0, 0, 0, []);
}

/// <summary>Where a glyph sits in its atlas (pixels, origin top-left) and its offset from the pen, as in <see cref="GlyphBitmap"/>.</summary>
internal readonly record struct AtlasGlyph(RectF Source, int Left, int Top)
{
    public bool IsEmpty => Source.Width <= 0 || Source.Height <= 0;
}

/// <summary>
/// White glyphs on transparent at one pixel size, packed in shelves and rendered on first use; the
/// texture doubles in height when full (a new texture, same pixel positions).
/// </summary>
internal sealed class GlyphAtlas
{
    // Transparent pixels around each glyph keep filtered sampling from bleeding into neighbours.
    private const int Gap = 1;
    private const int MaxHeight = 8192;

    private readonly Dictionary<int, AtlasGlyph> glyphs = [];
    private readonly Func<int, GlyphBitmap> rasterize;
    private readonly bool filtered;
    private int penX = Gap;
    private int penY = Gap;
    private int shelfHeight;

    public GlyphAtlas(string name, int pixelSize, int width, int height, bool filtered, Func<int, GlyphBitmap> rasterize)
    {
        Name = name;
        PixelSize = pixelSize;
        this.filtered = filtered;
        this.rasterize = rasterize;
        Texture = new Texture(name, width, height, new byte[width * height * 4]) { Filtered = filtered };
    }

    public string Name { get; }
    public int PixelSize { get; }
    public Texture Texture { get; private set; }

    public AtlasGlyph Get(int codePoint)
    {
        if (glyphs.TryGetValue(codePoint, out var glyph)) return glyph;
        glyph = Place(rasterize(codePoint));
        glyphs[codePoint] = glyph;
        return glyph;
    }

    private AtlasGlyph Place(GlyphBitmap bitmap)
    {
        if (bitmap.Width <= 0 || bitmap.Height <= 0) return new AtlasGlyph(default, bitmap.Left, bitmap.Top);
        if (bitmap.Width + 2 * Gap > Texture.Width) throw new InvalidOperationException($"Glyph wider than atlas {Name}.");
        if (penX + bitmap.Width + Gap > Texture.Width)
        {
            penX = Gap;
            penY += shelfHeight + Gap;
            shelfHeight = 0;
        }
        while (penY + bitmap.Height + Gap > Texture.Height) Grow();

        var pixels = Texture.Pixels;
        var stride = Texture.Width * 4;
        for (var row = 0; row < bitmap.Height; row++)
        {
            var target = (penY + row) * stride + penX * 4;
            for (var column = 0; column < bitmap.Width; column++)
            {
                var i = target + column * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = bitmap.Coverage[row * bitmap.Width + column];
            }
        }
        Texture.Replace(pixels);

        var glyph = new AtlasGlyph(new RectF(penX, penY, bitmap.Width, bitmap.Height), bitmap.Left, bitmap.Top);
        penX += bitmap.Width + Gap;
        shelfHeight = Math.Max(shelfHeight, bitmap.Height);
        return glyph;
    }

    private void Grow()
    {
        var old = Texture;
        var height = old.Height * 2;
        if (height > MaxHeight) throw new InvalidOperationException($"Glyph atlas {Name} is full.");
        var pixels = new byte[old.Width * height * 4];
        old.Pixels.CopyTo(pixels, 0);
        Texture = new Texture(Name, old.Width, height, pixels) { Filtered = filtered };
    }
}
