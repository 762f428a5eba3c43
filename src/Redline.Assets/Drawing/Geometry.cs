using SkiaSharp;

namespace Redline.Assets;

/// <summary>Points and boxes around a centre; angles in degrees, clockwise from +x as Skia draws (y down).</summary>
internal static class Geometry
{
    public static SKPoint Polar(SKPoint centre, float degrees, float radius)
    {
        var radians = degrees * MathF.PI / 180;
        return new SKPoint(centre.X + MathF.Cos(radians) * radius, centre.Y + MathF.Sin(radians) * radius);
    }

    public static SKRect Square(SKPoint centre, float radius) => new(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);

    /// <summary>A closed polygon through the points.</summary>
    public static SKPath Polygon(params SKPoint[] points)
    {
        var path = new SKPath();
        path.AddPoly(points, close: true);
        return path;
    }

    /// <summary>A five-pointed star, one point straight up.</summary>
    public static SKPath Star(SKPoint centre, float outer, float inner)
    {
        var points = new SKPoint[10];
        for (var i = 0; i < 10; i++) points[i] = Polar(centre, -90 + i * 36, i % 2 == 0 ? outer : inner);
        return Polygon(points);
    }

    /// <summary>The band between two radii from <paramref name="start"/> through <paramref name="sweep"/> degrees.</summary>
    public static SKPath ArcBand(SKPoint centre, float inner, float outer, float start, float sweep)
    {
        var path = new SKPath();
        path.ArcTo(Square(centre, outer), start, sweep, forceMoveTo: true);
        path.ArcTo(Square(centre, inner), start + sweep, -sweep, forceMoveTo: false);
        path.Close();
        return path;
    }
}
