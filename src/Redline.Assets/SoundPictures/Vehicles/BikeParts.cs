/*
 * Draws the mechanical pieces and the rider that BikeBodies assembles, in the bike's local units
 * with y growing downwards and the front to the left. The methods keep no state between calls and
 * paint straight onto the canvas, so each relies on its caller for the order among parts and on
 * its own statement order for the layers within one. Sizes within a wheel, an engine or a helmet
 * are mostly shares of the radius or block given, while tubes and limbs have fixed widths.
 */
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>What every motorbike is built from: thin-tyred wheels with brake discs, forks, swingarms, bars, exhausts and a rider.</summary>
internal static class BikeParts
{
    private static readonly SKColor Frame = new(0x26, 0x27, 0x2C);
    private static readonly SKColor Rubber = new(0x0B, 0x0B, 0x0D);
    private static readonly SKColor Suit = new(0x1C, 0x1D, 0x22);
    private static readonly SKColor SuitLight = new(0x3A, 0x3C, 0x44);

    public enum RimStyle { Cast, Spoked }

    /// <summary>A motorbike wheel: a tall thin tyre, the rim close inside it, and a drilled disc with its calliper.</summary>
    public static void Wheel(ArtCanvas art, SKPoint hub, float radius, RimStyle style, bool disc, float knobbly = 0)
    {
        // The wheel is built from the outside in: a solid tyre disc first, then rim, rotor, spokes
        // and hub cap on top. The space between the spokes is therefore the tyre's colour, not a
        // view through the wheel.
        using var tyre = Circle(hub, radius);
        art.Fill(tyre, Rubber);
        if (knobbly > 0)
        {
            using var knobs = new SKPath();
            // Thirty knobs stand 12 degrees apart, each a short radial stroke from inside the tyre
            // to knobbly units beyond it. For radius 46 and knobbly 5 they run from about 42.8 to
            // 51.
            for (var i = 0; i < 30; i++)
            {
                var a = i * MathF.Tau / 30;
                knobs.MoveTo(hub.X + MathF.Cos(a) * radius * 0.93f, hub.Y + MathF.Sin(a) * radius * 0.93f);
                knobs.LineTo(hub.X + MathF.Cos(a) * (radius + knobbly), hub.Y + MathF.Sin(a) * (radius + knobbly));
            }
            // Butt caps end the knobs exactly at radius + knobbly, with square corners.
            art.Stroke(knobs, radius * 0.09f, Rubber, SKStrokeCap.Butt);
        }
        using var sidewall = Circle(hub, radius * 0.93f);
        art.Stroke(sidewall, 1.2f, new SKColor(0x34, 0x35, 0x3A));
        using var rim = Circle(hub, radius * 0.78f);
        art.Stroke(rim, radius * 0.07f, style == RimStyle.Spoked ? Palette.ChromeLight : new SKColor(0x2E, 0x30, 0x36));
        using var rimLip = Circle(hub, radius * 0.74f);
        art.Stroke(rimLip, 1, Palette.ChromeMid);
        if (disc)
        {
            using var rotor = Circle(hub, radius * 0.5f);
            art.FillVertical(rotor, Gradients.ChromeColors(), Gradients.ChromePositions);
            using var holes = new SKPath();
            // Twelve holes sit at 0.42 of the radius, inside the rotor's edge at 0.5, so each lies
            // wholly on the disc.
            for (var i = 0; i < 12; i++)
            {
                var a = i * MathF.Tau / 12;
                holes.AddCircle(hub.X + MathF.Cos(a) * radius * 0.42f, hub.Y + MathF.Sin(a) * radius * 0.42f, radius * 0.03f);
            }
            art.Fill(holes, Palette.ChromeDark);
        }
        using var spokes = new SKPath();
        var count = style == RimStyle.Spoked ? 28 : 5;
        for (var i = 0; i < count; i++)
        {
            // Wire spokes are 0.224 radians apart, and the odd ones are shifted by 0.25 so that
            // they bunch in pairs: spoke 1 starts at 0.474, right beside spoke 2 at 0.449. Cast
            // spokes are evenly spaced and unshifted.
            var a = i * MathF.Tau / count + (style == RimStyle.Spoked ? (i % 2) * 0.25f : 0);
            var inner = style == RimStyle.Spoked ? radius * 0.1f : radius * 0.16f;
            spokes.MoveTo(hub.X + MathF.Cos(a) * inner, hub.Y + MathF.Sin(a) * inner);
            // Ending 0.35 radians further round than it began slants a wire spoke, so it leaves
            // the hub at an angle; a cast spoke stays radial. Both stop at 0.75 of the radius,
            // where the rim's stroke begins.
            var outer = a + (style == RimStyle.Spoked ? 0.35f : 0);
            spokes.LineTo(hub.X + MathF.Cos(outer) * radius * 0.75f, hub.Y + MathF.Sin(outer) * radius * 0.75f);
        }
        art.Stroke(spokes, style == RimStyle.Spoked ? 1.1f : radius * 0.08f, style == RimStyle.Spoked ? Palette.ChromeLight : new SKColor(0x2E, 0x30, 0x36));
        // The cap reaches 0.13 of the radius and so hides the wire spokes' inner ends, which start
        // at 0.1.
        using var hubCap = Circle(hub, radius * 0.13f);
        art.FillVertical(hubCap, Gradients.ChromeColors(), Gradients.ChromePositions);
        if (disc)
        {
            // The calliper straddles the rotor's edge, from 0.38 to 0.62 of the radius ahead of
            // the hub, and comes last so that it grips over disc and spokes.
            using var calliper = RoundRect(new SKRect(hub.X - radius * 0.62f, hub.Y - radius * 0.5f, hub.X - radius * 0.38f, hub.Y - radius * 0.18f), 3);
            art.Fill(calliper, new SKColor(0xD8, 0x2A, 0x1E));
        }
    }

    /// <summary>Telescopic forks from the axle to the steering head, the sliders darker than the stanchions.</summary>
    public static void Fork(ArtCanvas art, SKPoint axle, SKPoint head, SKColor stanchion)
    {
        // The fork changes thickness 45% of the way up from the axle. For the sports bike, axle
        // (58, -43) and head (96, -148) put the joint near (75, -90). The thicker lower leg is
        // drawn second and covers the end of the upper one.
        var mid = new SKPoint(axle.X + (head.X - axle.X) * 0.45f, axle.Y + (head.Y - axle.Y) * 0.45f);
        Line(art, stanchion, 7, head, mid);
        Line(art, Frame, 10, mid, axle);
        using var clamp = RoundRect(new SKRect(head.X - 9, head.Y - 4, head.X + 9, head.Y + 8), 3);
        art.Fill(clamp, Palette.ChromeDark);
    }

    public static void Swingarm(ArtCanvas art, SKPoint axle, SKPoint pivot, float width = 9)
    {
        Line(art, Frame, width, axle, pivot);
        using var sprocket = Circle(axle, 9);
        art.Fill(sprocket, Palette.ChromeMid);
        // The chain runs from the gearbox sprocket to the rear one.
        using var chain = new SKPath();
        // The two runs start 8 apart at the pivot and end 18 apart, at the top and bottom of the
        // rear sprocket of radius 9, so the chain widens towards the back.
        chain.MoveTo(pivot.X + 6, pivot.Y + 2);
        chain.LineTo(axle.X, axle.Y - 9);
        chain.MoveTo(pivot.X + 6, pivot.Y + 10);
        chain.LineTo(axle.X, axle.Y + 9);
        art.Stroke(chain, 2, new SKColor(0x55, 0x58, 0x60));
    }

    public static void Shock(ArtCanvas art, SKPoint top, SKPoint bottom, SKColor spring)
    {
        Line(art, Palette.ChromeDark, 6, top, bottom);
        using var coil = new SKPath();
        // Seven coils are spread from 15% to 81% of the way down, which leaves bare rod at both
        // ends. Each is a nearly level stroke 10 wide, whatever the lean of the shock.
        for (var k = 0; k <= 6; k++)
        {
            var t = 0.15f + k * 0.11f;
            var c = new SKPoint(top.X + (bottom.X - top.X) * t, top.Y + (bottom.Y - top.Y) * t);
            coil.MoveTo(c.X - 5, c.Y - 1);
            coil.LineTo(c.X + 5, c.Y + 1);
        }
        art.Stroke(coil, 2.5f, spring);
    }

    /// <summary>Handlebars or clip-ons from the head, a black grip at the end and a mirror on its stalk.</summary>
    public static void Bars(ArtCanvas art, SKPoint head, SKPoint grip, bool mirror)
    {
        Line(art, Palette.ChromeMid, 5, head, grip);
        var dx = grip.X - head.X;
        var dy = grip.Y - head.Y;
        // The floor of 1 avoids dividing by zero when head and grip coincide.
        var length = MathF.Max(1, MathF.Sqrt(dx * dx + dy * dy));
        // The rubber covers the last 10 units of the bar, found by stepping back from the grip
        // along the bar's direction. From (98, -152) to (118, -146) the length is about 20.9, so
        // it starts near (108, -149).
        Line(art, Rubber, 8, new SKPoint(grip.X - dx / length * 10, grip.Y - dy / length * 10), grip);
        if (!mirror) return;
        var foot = new SKPoint(head.X - 4, head.Y - 6);
        var top = new SKPoint(head.X - 10, head.Y - 26);
        Line(art, Palette.ChromeMid, 2.5f, foot, top);
        using var glass = Oval(new SKRect(top.X - 9, top.Y - 6, top.X + 7, top.Y + 4));
        art.FillVertical(glass, [Palette.ChromeWhite, Palette.ChromeDark]);
    }

    /// <summary>An exhaust pipe from the engine along the points given, ending in a silencer with a dark outlet.</summary>
    public static void Exhaust(ArtCanvas art, SKPoint[] pipe, SKRect silencer, float angle)
    {
        using var path = new SKPath();
        // The pipe needs at least one point, since an empty array fails here.
        path.MoveTo(pipe[0]);
        for (var i = 1; i < pipe.Length; i++) path.LineTo(pipe[i]);
        art.Stroke(path, 6, Palette.ChromeMid);
        art.Canvas.Save();
        // Only the silencer turns, about its own centre; the pipe stays as given and must end
        // where the turned inlet lands. On the sports bike, -14 degrees carries the left end from
        // (196, -63) to about (197, -55), close to the pipe's last point at (196, -52). A negative
        // angle lifts the outlet at the right.
        art.Canvas.RotateDegrees(angle, silencer.MidX, silencer.MidY);
        using var can = RoundRect(silencer, silencer.Height / 2);
        art.FillVertical(can, Gradients.ChromeColors(), Gradients.ChromePositions);
        using var outlet = Oval(new SKRect(silencer.Right - 5, silencer.Top + 2, silencer.Right + 2, silencer.Bottom - 2));
        art.Fill(outlet, Rubber);
        art.Canvas.Restore();
    }

    /// <summary>A finned engine block with its round crankcase cover.</summary>
    public static void Engine(ArtCanvas art, SKRect block)
    {
        using var engine = RoundRect(block, 8);
        art.FillVertical(engine, [new SKColor(0x6A, 0x6E, 0x76), new SKColor(0x22, 0x23, 0x27)]);
        using var fins = new SKPath();
        // Fins fill the upper half only, leaving the lower half for the cover: a block from -110
        // to -56 gets four, at -104, -98, -92 and -86.
        for (var y = block.Top + 6; y < block.MidY; y += 6)
        {
            fins.MoveTo(block.Left + 5, y);
            fins.LineTo(block.Right - 5, y);
        }
        art.Stroke(fins, 1.5f, Palette.ChromeLight);
        using var cover = Circle(new SKPoint(block.Left + block.Width * 0.4f, block.Bottom - block.Height * 0.3f), block.Height * 0.24f);
        art.FillVertical(cover, Gradients.ChromeColors(), Gradients.ChromePositions);
    }

    /// <summary>A rider in leathers and a full-face helmet: foot on the peg, hands on the grips, the body between.</summary>
    public static void Rider(ArtCanvas art, RiderPose pose, SKColor helmet, SKColor stripe)
    {
        // Limbs are separate thick strokes that overlap at the joints, drawn from the foot up so
        // that the torso covers the hip and the arm lies over the torso.
        Line(art, Suit, 20, pose.Foot, pose.Knee);
        using var boot = RoundRect(new SKRect(pose.Foot.X - 11, pose.Foot.Y - 6, pose.Foot.X + 9, pose.Foot.Y + 6), 4);
        art.Fill(boot, Rubber);
        Line(art, Suit, 28, pose.Knee, pose.Hip);
        Line(art, Suit, 40, pose.Hip, pose.Shoulder);
        Line(art, SuitLight, 4, new SKPoint(pose.Hip.X, pose.Hip.Y - 9), new SKPoint(pose.Shoulder.X, pose.Shoulder.Y - 10));
        Line(art, stripe, 5, new SKPoint(pose.Knee.X + 2, pose.Knee.Y - 6), new SKPoint(pose.Hip.X, pose.Hip.Y - 6));
        // The pose has no elbow, so it is taken as the midpoint of shoulder and grip, moved 4 back
        // and 8 down to bend the arm. Shoulder (140, -192) and grip (116, -148) give (132, -162).
        var elbow = new SKPoint((pose.Shoulder.X + pose.Grip.X) / 2 + 4, (pose.Shoulder.Y + pose.Grip.Y) / 2 + 8);
        Line(art, Suit, 16, pose.Shoulder, elbow);
        Line(art, Suit, 14, elbow, pose.Grip);
        using var glove = Circle(pose.Grip, 6);
        art.Fill(glove, Rubber);

        var head = pose.Head;
        using var shell = Circle(head, pose.HelmetRadius);
        art.FillVertical(shell, [helmet.Lighten(0.35f), helmet, helmet.Darken(0.45f)], [0, 0.5f, 1]);
        // The visor runs from just beyond the shell's front to slightly behind its centre, so the
        // rider faces left like the bike.
        using var visor = RoundRect(new SKRect(head.X - pose.HelmetRadius * 1.02f, head.Y - pose.HelmetRadius * 0.35f, head.X + pose.HelmetRadius * 0.15f, head.Y + pose.HelmetRadius * 0.25f), pose.HelmetRadius * 0.25f);
        art.FillVertical(visor, [new SKColor(0x9A, 0xB0, 0xC8), new SKColor(0x14, 0x18, 0x22)]);
        using var band = new SKPath();
        band.AddArc(new SKRect(head.X - pose.HelmetRadius * 0.8f, head.Y - pose.HelmetRadius * 0.8f, head.X + pose.HelmetRadius * 0.8f, head.Y + pose.HelmetRadius * 0.8f), 200, 120);
        art.Stroke(band, 3, stripe);
        // The shell's outline is stroked after visor and band to give the helmet one unbroken
        // edge.
        art.Stroke(shell, 1.5f, SKColors.Black.WithAlpha(140));
    }

    public static void Line(ArtCanvas art, SKColor colour, float width, SKPoint from, SKPoint to)
    {
        using var line = new SKPath();
        line.MoveTo(from);
        line.LineTo(to);
        art.Stroke(line, width, colour);
    }
}

/// <summary>Where a rider's joints sit on the bike, in the bike's own frame.</summary>
internal sealed record RiderPose(SKPoint Foot, SKPoint Knee, SKPoint Hip, SKPoint Shoulder, SKPoint Grip, SKPoint Head, float HelmetRadius = 20);
