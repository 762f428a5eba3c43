using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>Line icons in pure white on clear, so the UI can tint them by vertex colour.</summary>
internal static class IconArt
{
    public const float Size = 72;
    private const float Line = 8;
    private static readonly SKPoint Centre = new(Size / 2, Size / 2);

    public static Sprite Settings(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var gear = Gear(teeth: 8, outer: 31, body: 23, hole: 9);
        art.Fill(gear, SKColors.White);
        return art.ToSprite(name);
    }

    public static Sprite Back(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var chevron = new SKPath();
        chevron.MoveTo(44, 14);
        chevron.LineTo(24, 36);
        chevron.LineTo(44, 58);
        art.Stroke(chevron, Line + 1, SKColors.White);
        return art.ToSprite(name);
    }

    public static Sprite Close(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var cross = new SKPath();
        cross.MoveTo(18, 18);
        cross.LineTo(54, 54);
        cross.MoveTo(54, 18);
        cross.LineTo(18, 54);
        art.Stroke(cross, Line, SKColors.White);
        return art.ToSprite(name);
    }

    public static Sprite Info(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        using var ring = Circle(Centre, 29);
        art.Stroke(ring, 6, SKColors.White);
        using var dot = Circle(new SKPoint(Centre.X, 22), 4.5f);
        art.Fill(dot, SKColors.White);
        using var stem = RoundRect(new SKRect(Centre.X - 4, 31, Centre.X + 4, 52), 4);
        art.Fill(stem, SKColors.White);
        return art.ToSprite(name);
    }

    /// <summary>A toothed wheel with a hole; teeth taper so the gear still reads at small sizes.</summary>
    private static SKPath Gear(int teeth, float outer, float body, float hole)
    {
        var gear = new SKPath { FillType = SKPathFillType.EvenOdd };
        var step = MathF.Tau / teeth;
        const int arcPoints = 6;
        for (var i = 0; i < teeth; i++)
        {
            var angle = i * step - MathF.PI / 2;
            var rootStart = Polar(angle - step * 0.25f, body);
            if (i == 0) gear.MoveTo(rootStart); else gear.LineTo(rootStart);
            gear.LineTo(Polar(angle - step * 0.15f, outer));
            gear.LineTo(Polar(angle + step * 0.15f, outer));
            gear.LineTo(Polar(angle + step * 0.25f, body));
            for (var k = 1; k <= arcPoints; k++)
                gear.LineTo(Polar(angle + step * (0.25f + 0.5f * k / arcPoints), body));
        }
        gear.Close();
        gear.AddCircle(Centre.X, Centre.Y, hole);
        return gear;
    }

    private static SKPoint Polar(float angle, float radius) => new(Centre.X + MathF.Cos(angle) * radius, Centre.Y + MathF.Sin(angle) * radius);
}
