/*
 * Paints the effects that the picture classes lay around their vehicles and close-ups. Callers
 * give a position and a size, and widths, glows and spreads are mostly fractions of that size.
 * Methods that scatter shapes build a new Random from the caller's seed, so the same arguments
 * repeat the same picture, and adding or reordering a random call changes what existing seeds
 * produce. Where a shape has a glow, the glow is drawn first so that the sharp shape stays on top.
 * No state is kept between calls, and the Skia objects made here are released by using.
 */
using SkiaSharp;
using static Redline.Assets.Geometry;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>Motion, sound and force drawn around a subject: streaks, waves, rays, smoke, sparks, shards, bursts, flames, bolts, notes.</summary>
internal static class Effects
{
    public static void SpeedStreaks(ArtCanvas art, SKRect area, int seed, SKColor colour, int count = 16)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var y = area.Top + random.NextSingle() * area.Height;
            // Starts fall in the left 80 per cent of the area and lengths run from 15 to 50 per
            // cent of its width, so a streak may run past the right edge. In an area 400 wide, one
            // starting at 320 can end near 520.
            var x = area.Left + random.NextSingle() * area.Width * 0.8f;
            var length = area.Width * (0.15f + random.NextSingle() * 0.35f);
            using var streak = RoundRect(SKRect.Create(x, y, length, 2 + random.NextSingle() * 3), 2);
            // The gradient is clear at both ends and strongest in the middle, with an alpha from
            // 50 to 139, so a streak has no hard tips.
            using var shader = Gradients.Linear(new SKPoint(x, 0), new SKPoint(x + length, 0), [colour.WithAlpha(0), colour.WithAlpha((byte)(50 + random.Next(90))), colour.WithAlpha(0)]);
            art.Fill(streak, shader);
        }
    }

    /// <summary>Arcs of sound spreading from a point, centred on <paramref name="direction"/> (Skia degrees).</summary>
    public static void SoundWaves(ArtCanvas art, SKPoint source, float start, float step, int count, float direction, float spread, SKColor colour)
    {
        for (var i = 0; i < count; i++)
        {
            var r = start + i * step;
            // Outer arcs are fainter. The division is on integers, so four arcs get 230, 193, 155
            // and 118. The amount taken off stays below 150, which keeps the value within a byte.
            var alpha = (byte)(230 - i * 150 / Math.Max(1, count));
            using var wave = new SKPath();
            // AddArc takes a start angle and a sweep, so half the spread is taken off to centre
            // the arc: direction 0 with spread 80 runs from -40 to 40.
            wave.AddArc(Square(source, r), direction - spread / 2, spread);
            art.OuterGlow(wave, step * 0.4f, colour.WithAlpha((byte)(alpha / 2)));
            // Line and glow widths follow the step between arcs, so tightly spaced waves get
            // thinner lines and do not merge.
            art.Stroke(wave, step * 0.18f, colour.WithAlpha(alpha));
        }
    }

    public static void Rays(ArtCanvas art, SKPoint source, SKColor colour, int count, float length, float from, float to)
    {
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, length * 0.02f);
        // Plus blending adds light to what is already there, so rays brighten where they cross
        // near the source. That blend and the blur live on this paint, which is why the rays are
        // drawn straight on the canvas.
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = mask, BlendMode = SKBlendMode.Plus };
        for (var i = 0; i < count; i++)
        {
            // Rays are spaced evenly with both ends included: 3 from 230 to 310 gives 230, 270 and
            // 310. Math.Max avoids dividing by zero when count is 1, and that single ray then
            // points along the from angle.
            var angle = from + (to - from) * i / Math.Max(1, count - 1);
            using var ray = Polygon(source, Polar(source, angle - 4, length), Polar(source, angle + 4, length));
            using var fall = Gradients.Linear(source, Polar(source, angle, length), [colour.WithAlpha(160), colour.WithAlpha(0)]);
            paint.Shader = fall;
            art.Canvas.DrawPath(ray, paint);
        }
    }

    /// <summary>
    /// Piles up nine blurred, translucent circles, which look dense where they overlap. The alpha
    /// is chosen per circle from 40 to 99, so an alpha in the tint has no effect; a null tint gives
    /// light grey.
    /// </summary>
    public static void Smoke(ArtCanvas art, SKPoint origin, float size, int seed, SKColor? tint = null)
    {
        var random = new Random(seed);
        var colour = tint ?? new SKColor(0xB8, 0xBC, 0xC4);
        using var mask = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.12f);
        using var paint = new SKPaint { IsAntialias = true, MaskFilter = mask };
        for (var i = 0; i < 9; i++)
        {
            var r = size * (0.25f + random.NextSingle() * 0.35f);
            // Centres spread up to 0.8 of the size to each side but only upwards from the origin,
            // by up to 0.9. For size 100, circles of radius 25 to 60 lie within 80 left or right
            // and 90 above.
            var at = new SKPoint(origin.X + (random.NextSingle() - 0.5f) * size * 1.6f, origin.Y - random.NextSingle() * size * 0.9f);
            paint.Color = colour.WithAlpha((byte)(40 + random.Next(60)));
            art.Canvas.DrawCircle(at, r, paint);
        }
    }

    public static void Sparks(ArtCanvas art, SKPoint origin, float size, int seed)
    {
        var random = new Random(seed);
        // The sparks share one path, so the glow and the stroke are each drawn once for the whole
        // spray. MoveTo keeps the dashes apart, and the furthest can end at 1.15 times the size.
        using var sparks = new SKPath();
        for (var i = 0; i < 26; i++)
        {
            var angle = random.NextSingle() * 360;
            var near = size * (0.2f + random.NextSingle() * 0.3f);
            var far = near + size * (0.15f + random.NextSingle() * 0.5f);
            sparks.MoveTo(Polar(origin, angle, near));
            sparks.LineTo(Polar(origin, angle, far));
        }
        art.OuterGlow(sparks, size * 0.05f, Palette.Accent);
        art.Stroke(sparks, size * 0.018f, new SKColor(0xFF, 0xE0, 0x90));
    }

    public static void Shards(ArtCanvas art, SKPoint origin, float size, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < 14; i++)
        {
            var at = Polar(origin, random.NextSingle() * 360, size * (0.3f + random.NextSingle() * 0.8f));
            var spin = random.NextSingle() * 360;
            var s = size * (0.04f + random.NextSingle() * 0.07f);
            // The corners stand at 0, 130 and 220 degrees, with the middle one closer in, which
            // gives an uneven splinter instead of a regular triangle.
            using var shard = Polygon(Polar(at, spin, s), Polar(at, spin + 130, s * 0.7f), Polar(at, spin + 220, s));
            art.Fill(shard, new SKColor(0xCC, 0xE6, 0xFF, 170));
            art.Stroke(shard, 1.2f, SKColors.White.WithAlpha(220));
        }
    }

    /// <summary>A jagged star of impact: hot white core, accent spikes.</summary>
    public static void Burst(ArtCanvas art, SKPoint centre, float size, int seed)
    {
        var random = new Random(seed);
        var points = new SKPoint[24];
        for (var i = 0; i < points.Length; i++)
            points[i] = Polar(centre, i * 15 + random.NextSingle() * 6, i % 2 == 0 ? size * (0.75f + random.NextSingle() * 0.35f) : size * 0.38f);
        using var star = Polygon(points);
        art.OuterGlow(star, size * 0.3f, Palette.Accent.WithAlpha(220));
        using var fire = Gradients.Radial(centre, size, [SKColors.White, new SKColor(0xFF, 0xD0, 0x60), Palette.Accent, Palette.AccentDeep], [0, 0.3f, 0.65f, 1]);
        art.Fill(star, fire);
    }

    /// <summary>A tongue of exhaust flame from <paramref name="from"/> pointing along <paramref name="degrees"/>.</summary>
    public static void Flame(ArtCanvas art, SKPoint from, float degrees, float length)
    {
        var width = length * 0.28f;
        using var flame = new SKPath();
        flame.MoveTo(Polar(from, degrees + 90, width / 2));
        // Runs along one side to the tip, and the next curve returns along the other. For length
        // 100 the width is 28: the base is 14 to each side, and control points 19.6 out at the
        // halfway mark give the tongue its belly.
        flame.QuadTo(Polar(Polar(from, degrees, length * 0.5f), degrees + 90, width * 0.7f), Polar(from, degrees, length));
        flame.QuadTo(Polar(Polar(from, degrees, length * 0.5f), degrees - 90, width * 0.7f), Polar(from, degrees - 90, width / 2));
        flame.Close();
        art.OuterGlow(flame, length * 0.2f, Palette.Accent);
        // The last stop is fully transparent, so the flame dissolves at its tip instead of ending
        // in an edge.
        using var heat = Gradients.Linear(from, Polar(from, degrees, length), [SKColors.White, new SKColor(0x80, 0xC8, 0xFF), new SKColor(0xFF, 0xC0, 0x40), Palette.Accent, Palette.AccentDeep.WithAlpha(0)], [0, 0.12f, 0.35f, 0.7f, 1]);
        art.Fill(flame, heat);
    }

    public static void Bolt(ArtCanvas art, SKPoint top, float height, SKColor colour)
    {
        var w = height * 0.34f;
        // The points go down the left side to the tip, then back up the right, and their order
        // must be kept or the outline would cross itself. For height 100 the width unit is 34, and
        // the bolt spans from 17 left to about 19 right of top.X, with its tip 9.5 to the left.
        using var bolt = Polygon(
            new SKPoint(top.X + w * 0.2f, top.Y), new SKPoint(top.X - w * 0.5f, top.Y + height * 0.56f), new SKPoint(top.X - w * 0.02f, top.Y + height * 0.56f),
            new SKPoint(top.X - w * 0.28f, top.Y + height), new SKPoint(top.X + w * 0.55f, top.Y + height * 0.4f), new SKPoint(top.X + w * 0.06f, top.Y + height * 0.4f),
            new SKPoint(top.X + w * 0.45f, top.Y));
        art.OuterGlow(bolt, height * 0.12f, colour);
        art.FillVertical(bolt, [SKColors.White, colour.Lighten(0.3f), colour]);
    }

    /// <summary>Quavers drifting up and to the right of <paramref name="origin"/>, a tune in the air.</summary>
    public static void Notes(ArtCanvas art, SKPoint origin, float size, int seed, SKColor colour)
    {
        var random = new Random(seed);
        for (var i = 0; i < 4; i++)
        {
            var s = size * (0.16f + random.NextSingle() * 0.08f);
            // Each note moves 0.26 of the size right and 0.12 up, with a random shift of up to 0.1
            // either way. For size 100 the heads stand at 0, 26, 52 and 78 from the origin, and a
            // note may sit slightly lower than the one before.
            var head = new SKPoint(origin.X + i * size * 0.26f, origin.Y - i * size * 0.12f + (random.NextSingle() - 0.5f) * size * 0.2f);
            using var note = new SKPath();
            note.AddOval(new SKRect(head.X - s * 0.36f, head.Y - s * 0.26f, head.X + s * 0.36f, head.Y + s * 0.26f));
            // The tilt must come before the stem is added, because Transform turns everything
            // already in the path and would lean the stem too.
            note.Transform(SKMatrix.CreateRotationDegrees(-24, head.X, head.Y));
            note.AddRect(new SKRect(head.X + s * 0.26f, head.Y - s * 1.3f, head.X + s * 0.36f, head.Y - s * 0.06f));
            // The flag has its own path because it is an open curve to be stroked, while the head
            // and stem are filled.
            using var flag = new SKPath();
            flag.MoveTo(head.X + s * 0.32f, head.Y - s * 1.3f);
            flag.CubicTo(head.X + s * 0.5f, head.Y - s * 0.95f, head.X + s * 0.9f, head.Y - s * 0.9f, head.X + s * 0.7f, head.Y - s * 0.45f);
            // Later notes fade as they drift off: 240, 200, 160, 120.
            var alpha = (byte)(240 - i * 40);
            art.OuterGlow(note, s * 0.3f, colour.WithAlpha((byte)(alpha / 2)));
            art.Fill(note, colour.WithAlpha(alpha));
            art.Stroke(flag, s * 0.1f, colour.WithAlpha(alpha));
        }
    }
}
