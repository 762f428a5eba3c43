/*
 * Draws the pictures for the "Ambulance" sound category, each a theme paired with a function that
 * paints into a given area. The vehicle scenes let Stage.Vehicle place the ambulance and hang
 * their effects on it, while the two close-ups take a centre and size from Stage.CloseUp and build
 * on RescueCross. Sizes are fractions of the area or of the drawn vehicle, so a scene scales as a
 * whole. Drawing order is depth: what is painted later covers what came before.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class AmbulancePictures
{
    /// <summary>
    /// Siren, Wailing and PassingBy read the livery's RoofLights without a null check, so a livery
    /// given to them must set it; Rushing does not read it.
    /// </summary>
    public static readonly SoundCategory Category = new("Ambulance",
        new(SoundTheme.Night, (art, a) => Siren(art, a, VehicleKind.Van, new Livery(Colours.White, Stripe: Colours.RescueRed, RoofLights: Colours.RedBlue, Cross: true))),
        [
            new(SoundTheme.Night, (art, a) => Siren(art, a, VehicleKind.Van, new Livery(Colours.White, Stripe: Colours.RescueRed, RoofLights: Colours.BlueBlue, Cross: true))),
            new(SoundTheme.Dusk, (art, a) => Siren(art, a, VehicleKind.BoxAmbulance, new Livery(Colours.HiVisYellow, CheckerA: Colours.RescueGreen, CheckerB: Colours.HiVisYellow, RoofLights: Colours.BlueBlue, Cross: true))),
            new(SoundTheme.Garage, (art, a) => Rushing(art, a, VehicleKind.Van, new Livery(Colours.RescueRed, Stripe: Colours.White, RoofLights: Colours.RedRed, Cross: true), 13, facingRight: false)),
            new(SoundTheme.Storm, (art, a) => Wailing(art, a, VehicleKind.BoxAmbulance, new Livery(Colours.White, Stripe: Colours.RescueRed, RoofLights: Colours.RedBlue, Cross: true))),
            new(SoundTheme.Desert, (art, a) => AirHornCloseUp(art, a)),
            new(SoundTheme.Night, (art, a) => BeaconCloseUp(art, a)),
            new(SoundTheme.Dusk, (art, a) => PassingBy(art, a, VehicleKind.Van, new Livery(Colours.HiVisYellow, CheckerA: Colours.RescueGreen, CheckerB: Colours.HiVisYellow, RoofLights: Colours.BlueBlue, Cross: true), 16)),
        ]);

    /// <summary>Standing with its lights going: rays thrown up into the dark.</summary>
    public static void Siren(ArtCanvas art, SKRect area, VehicleKind kind, Livery livery)
    {
        // The first roof light colours one fan and the last the other, so a one-colour array would
        // still work. The two angle ranges mirror each other about 270°. The rays come before the
        // vehicle, which then covers the point they start from.
        foreach (var (colour, from, to) in new[] { (livery.RoofLights![0], 200f, 250f), (livery.RoofLights[^1], 290f, 340f) })
            Effects.Rays(art, new SKPoint(area.MidX, Stage.Floor(area) - area.Height * 0.36f), colour, 4, area.Height * 0.7f, from, to);
        Stage.Vehicle(art, area, kind, livery);
    }

    /// <summary>Driving fast: speed streaks behind it.</summary>
    public static void Rushing(ArtCanvas art, SKRect area, VehicleKind kind, Livery livery, int seed, bool facingRight)
    {
        Effects.SpeedStreaks(art, new SKRect(area.Left, area.Top + area.Height * 0.3f, area.Right, Stage.Floor(area)), seed, SKColors.White, 18);
        Stage.Vehicle(art, area, kind, livery, facingRight);
    }

    /// <summary>Facing right with its siren's sound spreading ahead of it.</summary>
    public static void Wailing(ArtCanvas art, SKRect area, VehicleKind kind, Livery livery)
    {
        // The waves are placed and sized from the returned nose and length, so they stay with the
        // vehicle when fill or shift changes.
        var (nose, length) = Stage.Vehicle(art, area, kind, livery, facingRight: true, fill: 0.66f, shift: -0.1f);
        Effects.SoundWaves(art, new SKPoint(nose.X + length * 0.02f, nose.Y - length * 0.3f), length * 0.12f, length * 0.08f, 4, 0, 70, livery.RoofLights![0]);
    }

    /// <summary>Flashing by, facing right: fading after-images behind it, its siren bunched up ahead and stretched out behind.</summary>
    public static void PassingBy(ArtCanvas art, SKRect area, VehicleKind kind, Livery livery, int seed)
    {
        Effects.SpeedStreaks(art, new SKRect(area.Left, area.Top + area.Height * 0.25f, area.Right, Stage.Floor(area)), seed, SKColors.White, 28);
        // After-images run from the farthest and faintest to the nearest: with the added 0.1 they
        // sit at shifts -0.26, -0.16 and -0.06, behind the solid vehicle at 0.1. Each is drawn
        // into its own layer, and the paint's alpha fades that layer as one picture (40 of 255 is
        // about 16%), so overlapping parts of the vehicle do not show through each other.
        foreach (var (shift, alpha) in new[] { (-0.36f, (byte)40), (-0.26f, (byte)70), (-0.16f, (byte)110) })
        {
            using var fade = new SKPaint { Color = SKColors.White.WithAlpha(alpha) };
            art.Canvas.SaveLayer(fade);
            Stage.Vehicle(art, area, kind, livery, facingRight: true, fill: 0.6f, shift: shift + 0.1f);
            art.Canvas.Restore();
        }
        var (nose, length) = Stage.Vehicle(art, area, kind, livery, facingRight: true, fill: 0.6f, shift: 0.1f);
        var siren = livery.RoofLights![0];
        Effects.SoundWaves(art, new SKPoint(nose.X + length * 0.02f, nose.Y - length * 0.3f), length * 0.06f, length * 0.04f, 4, 0, 70, siren);
        // Starts just behind the tail, 1.02 lengths back from the nose, with fewer and wider waves
        // than the four ahead.
        Effects.SoundWaves(art, new SKPoint(nose.X - length * 1.02f, nose.Y - length * 0.3f), length * 0.14f, length * 0.16f, 3, 180, 60, siren);
    }

    /// <summary>The light bar close up over a rescue cross.</summary>
    public static void BeaconCloseUp(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.8f);
        RescueCross(art, centre, size);
        // Drawn after the cross and wider than it (0.9 of the size against 0.72), so the bar lies
        // across the top edge of the cross's arms.
        LightBarArt.Draw(art, new SKRect(centre.X - size * 0.45f, centre.Y - size * 0.02f, centre.X + size * 0.45f, centre.Y + size * 0.1f));
    }

    /// <summary>The twin air horns a rescue vehicle clears junctions with, blasting over its cross.</summary>
    private static void AirHornCloseUp(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.8f);
        RescueCross(art, new SKPoint(centre.X + size * 0.1f, centre.Y + size * 0.06f), size * 0.9f);
        HornMotifs.AirHorns(art, new SKPoint(centre.X - size * 0.12f, centre.Y - size * 0.12f), size * 0.62f);
        Effects.SoundWaves(art, new SKPoint(centre.X + size * 0.26f, centre.Y - size * 0.12f), size * 0.1f, size * 0.07f, 4, 0, 90, Palette.SirenRed);
    }

    /// <summary>
    /// Builds the cross from two bars of equal length and thickness. Their shared middle lies 0.16
    /// of the size below the given centre: at size 100 each bar is 72 long and 28 thick, crossing
    /// 16 below. Callers that lay something over the upper part rely on that drop.
    /// </summary>
    private static void RescueCross(ArtCanvas art, SKPoint centre, float size)
    {
        using var cross = new SKPath();
        var arm = size * 0.14f;
        cross.AddRect(new SKRect(centre.X - arm, centre.Y - size * 0.2f, centre.X + arm, centre.Y + size * 0.52f));
        cross.AddRect(new SKRect(centre.X - size * 0.36f, centre.Y + size * 0.16f - arm, centre.X + size * 0.36f, centre.Y + size * 0.16f + arm));
        // Merging the bars gives one outline, so the white stroke runs round the cross and not
        // through its middle. Simplify can return null; the copy then keeps the picture, with the
        // inner edges showing.
        using var joined = cross.Simplify() ?? new SKPath(cross);
        art.Fill(joined, Colours.RescueRed.WithAlpha(200));
        art.Stroke(joined, size * 0.015f, SKColors.White.WithAlpha(200));
    }
}
