/*
 * Draws the scenes for car horn sounds and collects them, each with a theme, in one SoundCategory.
 * The lambdas in that table draw nothing until they are called with a canvas and an area. A scene
 * asks Stage for a centre and size, or for a car's nose and length, and gives its offsets as
 * fractions of those, so the picture scales with the area. The horn or car goes down first and the
 * sound arcs over it.
 */
using SkiaSharp;

namespace Redline.Assets;

internal static class CarHornPictures
{
    /// <summary>
    /// The scene ahead of the list and the first one inside it both call Trumpet, so a change to
    /// that method shows in two places.
    /// </summary>
    public static readonly SoundCategory Category = new("CarHorn",
        new(SoundTheme.Garage, (art, a) => Trumpet(art, a)),
        [
            new(SoundTheme.Garage, (art, a) => Trumpet(art, a)),
            new(SoundTheme.Night, (art, a) => Pad(art, a)),
            new(SoundTheme.Desert, (art, a) => AirHorns(art, a)),
            new(SoundTheme.Ice, (art, a) => DualTone(art, a)),
            new(SoundTheme.Neon, (art, a) => Musical(art, a, VehicleKind.Saloon, Colours.Mint)),
            new(SoundTheme.Dusk, (art, a) => Bulb(art, a)),
            new(SoundTheme.Storm, (art, a) => TruckFront(art, a)),
        ]);

    private static void Trumpet(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.62f);
        HornMotifs.Trumpet(art, new SKPoint(centre.X - size * 0.18f, centre.Y), size);
        // With a size of 100 the source is 32 right of centre and the radii are 16, 26, 36 and 46,
        // so the last arc reaches 78. Shifting the horn 18 to the left offsets that reach.
        Effects.SoundWaves(art, new SKPoint(centre.X + size * 0.32f, centre.Y), size * 0.16f, size * 0.1f, 4, 0, 80, Palette.Accent);
    }

    private static void Pad(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.8f);
        HornMotifs.HornPad(art, new SKPoint(centre.X, centre.Y - size * 0.05f), size);
        // Skia angles run clockwise from the right, so 270 points straight up and the 60 degree
        // spread covers 240 to 300.
        Effects.SoundWaves(art, new SKPoint(centre.X, centre.Y + size * 0.1f), size * 0.36f, size * 0.07f, 3, 270, 60, Palette.AccentLight);
    }

    private static void AirHorns(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.64f);
        HornMotifs.AirHorns(art, new SKPoint(centre.X - size * 0.14f, centre.Y), size);
        Effects.SoundWaves(art, new SKPoint(centre.X + size * 0.36f, centre.Y), size * 0.14f, size * 0.1f, 4, 0, 90, new SKColor(0xFF, 0xE0, 0x90));
    }

    private static void Bulb(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.66f);
        HornMotifs.BulbHorn(art, new SKPoint(centre.X - size * 0.12f, centre.Y), size);
        Effects.SoundWaves(art, new SKPoint(centre.X + size * 0.38f, centre.Y - size * 0.05f), size * 0.12f, size * 0.09f, 3, 0, 80, Palette.WarmLight);
    }

    /// <summary>Two disc horns, high and low, each sending out its own note.</summary>
    private static void DualTone(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.7f);
        HornMotifs.DiscHorns(art, centre, size);
        // The two fans lean apart, this one up and left at 215 degrees and the next up and right
        // at 325, so the notes stay separate.
        Effects.SoundWaves(art, new SKPoint(centre.X - size * 0.24f, centre.Y + size * 0.04f), size * 0.3f, size * 0.07f, 3, 215, 60, Palette.AccentLight);
        Effects.SoundWaves(art, new SKPoint(centre.X + size * 0.26f, centre.Y - size * 0.04f), size * 0.24f, size * 0.06f, 3, 325, 60, new SKColor(0xC8, 0xEC, 0xFF));
    }

    /// <summary>A car playing a tune on its horn: notes rolling out ahead of its nose.</summary>
    private static void Musical(ArtCanvas art, SKRect area, VehicleKind kind, SKColor paint)
    {
        var (nose, length) = Stage.Vehicle(art, area, kind, Livery.Plain(paint), facingRight: true, fill: 0.62f, shift: -0.14f);
        Effects.SoundWaves(art, new SKPoint(nose.X + length * 0.02f, nose.Y - length * 0.14f), length * 0.08f, length * 0.06f, 2, 0, 70, Palette.Accent);
        // The car faces right, so adding to nose.X moves ahead of it and subtracting from nose.Y
        // moves up from the ground.
        Effects.Notes(art, new SKPoint(nose.X + length * 0.1f, nose.Y - length * 0.3f), length * 0.7f, 55, new SKColor(0xFF, 0xE0, 0x90));
    }

    private static void TruckFront(ArtCanvas art, SKRect area)
    {
        var (centre, size) = Stage.CloseUp(area, 0.6f);
        EngineMotifs.Grille(art, new SKPoint(centre.X, centre.Y + size * 0.08f), size, Colours.RescueRed);
        // Drawn after the grille so that the horns lie over its top edge where the two overlap.
        HornMotifs.AirHorns(art, new SKPoint(centre.X, centre.Y - size * 0.5f), size * 0.4f);
        Effects.SoundWaves(art, new SKPoint(centre.X + size * 0.2f, centre.Y - size * 0.5f), size * 0.1f, size * 0.08f, 3, 330, 70, Palette.AccentLight);
    }
}
