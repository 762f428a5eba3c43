/*
 * Defines the police sound category. Its vehicle scenes reuse the siren, rushing and wailing
 * compositions of AmbulancePictures, so what makes them police pictures is the livery passed in:
 * paint, stripe or checker, and roof lamps. The light bar close-up is the one scene composed here.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class PolicePictures
{
    /// <summary>
    /// A checker livery must set both colours, or VehicleParts.Body paints no checker. CheckerB
    /// takes the first square of the upper row.
    /// </summary>
    public static readonly SoundCategory Category = new("Police",
        new(SoundTheme.Night, (art, a) => AmbulancePictures.Siren(art, a, VehicleKind.Saloon, new Livery(Colours.White, Stripe: Colours.PoliceBlue, RoofLights: Colours.RedBlue))),
        [
            new(SoundTheme.Night, (art, a) => AmbulancePictures.Siren(art, a, VehicleKind.Saloon, new Livery(Colours.Black, Stripe: Colours.White, RoofLights: Colours.RedBlue))),
            new(SoundTheme.Dusk, (art, a) => AmbulancePictures.Siren(art, a, VehicleKind.Suv, new Livery(Colours.White, CheckerA: Colours.PoliceBlue, CheckerB: Colours.White, RoofLights: Colours.BlueBlue))),
            new(SoundTheme.Neon, (art, a) => AmbulancePictures.Rushing(art, a, VehicleKind.SportBike, new Livery(Colours.White, Stripe: Colours.PoliceBlue, RoofLights: Colours.RedBlue), 31, facingRight: false)),
            new(SoundTheme.Night, (art, a) => AmbulancePictures.Rushing(art, a, VehicleKind.Saloon, new Livery(Colours.Navy, Stripe: Colours.White, RoofLights: Colours.RedBlue), 32, facingRight: true)),
            new(SoundTheme.Storm, (art, a) => LightBarCloseUp(art, a)),
            new(SoundTheme.Storm, (art, a) => AmbulancePictures.Wailing(art, a, VehicleKind.Van, new Livery(Colours.White, CheckerA: Colours.PoliceBlue, CheckerB: Colours.HiVisYellow, RoofLights: Colours.BlueBlue))),
        ]);

    /// <summary>The light bar filling the picture, red and blue throwing their beams.</summary>
    private static void LightBarCloseUp(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.86f);
        // Red glows left of the centre and blue right of it, by a quarter of the size each. Both
        // come before the bar, so it stays crisp on top.
        art.RadialGlow(new SKPoint(centre.X - size * 0.25f, centre.Y), size * 0.5f, size * 0.4f, Palette.SirenRed.WithAlpha(90));
        art.RadialGlow(new SKPoint(centre.X + size * 0.25f, centre.Y), size * 0.5f, size * 0.4f, Palette.SirenBlue.WithAlpha(90));
        // For a size of 100 the bar is 96 wide and 14 high, and its top is 6 below the centre.
        LightBarArt.Draw(art, new SKRect(centre.X - size * 0.48f, centre.Y + size * 0.06f, centre.X + size * 0.48f, centre.Y + size * 0.2f));
    }
}
