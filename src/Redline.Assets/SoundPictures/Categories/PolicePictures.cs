/*
 * Draws the scenes for police sounds and collects them, each with a theme, in one SoundCategory
 * whose lambdas draw on demand. The patrol vehicles are drawn by the Siren, Rushing and Wailing
 * methods of AmbulancePictures, and only the livery, vehicle kind and a few arguments make them
 * police. The light bar and the radio are close-ups composed here from motifs, glows and sound
 * arcs.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class PolicePictures
{
    public static readonly SoundCategory Category = new("Police",
        new(SoundTheme.Night, (art, a) => AmbulancePictures.Siren(art, a, VehicleKind.Saloon, new Livery(Colours.White, Stripe: Colours.PoliceBlue, RoofLights: Colours.RedBlue))),
        [
            new(SoundTheme.Night, (art, a) => AmbulancePictures.Siren(art, a, VehicleKind.Saloon, new Livery(Colours.Black, Stripe: Colours.White, RoofLights: Colours.RedBlue))),
            new(SoundTheme.Dusk, (art, a) => AmbulancePictures.Siren(art, a, VehicleKind.Suv, new Livery(Colours.White, CheckerA: Colours.PoliceBlue, CheckerB: Colours.White, RoofLights: Colours.BlueBlue))),
            new(SoundTheme.Neon, (art, a) => AmbulancePictures.Rushing(art, a, VehicleKind.SportBike, new Livery(Colours.White, Stripe: Colours.PoliceBlue, RoofLights: Colours.RedBlue), 31, facingRight: false)),
            new(SoundTheme.Night, (art, a) => AmbulancePictures.Rushing(art, a, VehicleKind.Saloon, new Livery(Colours.Navy, Stripe: Colours.White, RoofLights: Colours.RedBlue), 32, facingRight: true)),
            new(SoundTheme.Storm, (art, a) => AirHornUnderLightBar(art, a)),
            new(SoundTheme.Storm, (art, a) => AmbulancePictures.Wailing(art, a, VehicleKind.Van, new Livery(Colours.White, CheckerA: Colours.PoliceBlue, CheckerB: Colours.HiVisYellow, RoofLights: Colours.BlueBlue))),
            new(SoundTheme.Neon, (art, a) => Radio(art, a)),
        ]);

    /// <summary>The light bar, red and blue throwing their beams, with the air horns mounted beneath it blasting.</summary>
    private static void AirHornUnderLightBar(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.86f);
        HornMotifs.AirHorns(art, new SKPoint(centre.X - size * 0.06f, centre.Y + size * 0.36f), size * 0.5f);
        Effects.SoundWaves(art, new SKPoint(centre.X + size * 0.24f, centre.Y + size * 0.36f), size * 0.08f, size * 0.06f, 4, 0, 90, SKColors.White);
        // Each glow is centred near the middle of one half of the bar. With a horizontal radius of
        // half the size, red and blue overlap across the central half of the picture and mix
        // there.
        art.RadialGlow(new SKPoint(centre.X - size * 0.25f, centre.Y), size * 0.5f, size * 0.4f, Palette.SirenRed.WithAlpha(90));
        art.RadialGlow(new SKPoint(centre.X + size * 0.25f, centre.Y), size * 0.5f, size * 0.4f, Palette.SirenBlue.WithAlpha(90));
        // The bar comes last so that it sits on top of the glows and of any part of the horns that
        // reaches up to it.
        LightBarArt.Draw(art, new SKRect(centre.X - size * 0.48f, centre.Y + size * 0.06f, centre.X + size * 0.48f, centre.Y + size * 0.2f));
    }

    /// <summary>The patrol car's radio handset, its antenna sending out a chirp.</summary>
    private static void Radio(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.62f);
        var handset = new SKPoint(centre.X - size * 0.06f, centre.Y + size * 0.22f);
        art.RadialGlow(new SKPoint(handset.X - size * 0.3f, handset.Y), size * 0.4f, size * 0.4f, Palette.SirenBlue.WithAlpha(80));
        RadioMotifs.Handset(art, handset, size);
        // The offset from the handset's centre must match where RadioMotifs.Handset draws the
        // antenna; if that shape changes, the arcs will no longer leave its tip.
        var tip = new SKPoint(handset.X + size * 0.11f, handset.Y - size * 0.61f);
        // This fan covers 280 to 350 degrees and the next 190 to 260, so a gap of 20 degrees stays
        // open straight above the antenna.
        Effects.SoundWaves(art, tip, size * 0.08f, size * 0.07f, 4, 315, 70, Palette.SirenBlue.Lighten(0.3f));
        Effects.SoundWaves(art, tip, size * 0.08f, size * 0.07f, 4, 225, 70, Palette.SirenRed.Lighten(0.2f));
    }
}
