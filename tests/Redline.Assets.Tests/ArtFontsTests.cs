namespace Redline.Assets.Tests;

public sealed class ArtFontsTests
{
    /// <summary>A typeface found by family name in the dependency-free native build has no glyphs and draws nothing.</summary>
    [Fact]
    public void Every_typeface_can_draw_the_lettering_of_the_art()
    {
        const string lettering = "REDLINE SUPERCAR SIMULATOR & CAR SOUNDS Car Simulator Drive 14 supercars Sirens, horns, engines & more x1000 rpm";
        foreach (var typeface in new[] { ArtFonts.Heading, ArtFonts.HeadingItalic, ArtFonts.Bold, ArtFonts.Regular })
            Assert.True(typeface.ContainsGlyphs(lettering), $"{typeface.FamilyName} lacks glyphs.");
    }
}
