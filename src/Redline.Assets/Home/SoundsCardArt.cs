using Redline.Platform;
using SkiaSharp;

namespace Redline.Assets;

/// <summary>The sounds card: an emergency light bar throwing red and blue, a speaker pushing out waves, an equaliser.</summary>
internal static class SoundsCardArt
{
    public static Sprite Draw(string name, ArtScale scale) =>
        CardFrame.Draw(name, scale, "Car Sounds", "Sirens, horns, engines & more", Illustrate, DrawEqualiser);

    private static void DrawEqualiser(ArtCanvas art) => EqualiserArt.Draw(art, new SKRect(640, 330, 900, 444), seed: 3);

    private static void Illustrate(ArtCanvas art)
    {
        art.RadialGlow(new SKPoint(160, 150), 420, 300, Palette.SirenRed.WithAlpha(70));
        art.RadialGlow(new SKPoint(420, 150), 420, 300, Palette.SirenBlue.WithAlpha(70));
        LightBarArt.Draw(art, new SKRect(70, 170, 490, 218));
        SpeakerArt.Draw(art, new SKPoint(716, 196), 112);
    }
}
