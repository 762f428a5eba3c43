namespace Redline.Assets.Tests;

public sealed class ArtPreviewTests
{
    /// <summary>Writes every sprite as it is shown in the default window, to be looked at.</summary>
    [Fact]
    public void Every_sprite_renders_to_a_png_that_decodes_back_to_its_size()
    {
        var folder = Path.Combine(Path.GetTempPath(), "redline-art");
        foreach (var name in ArtCatalogue.Names)
        {
            var sprite = ArtCatalogue.Build(name, new ArtScale(0.5f));
            var path = Path.Combine(folder, name.Replace('/', '_') + ".png");
            ArtPreview.SavePng(sprite, path);
            using var decoded = SkiaSharp.SKBitmap.Decode(path);
            Assert.Equal((sprite.Texture.Width, sprite.Texture.Height), (decoded.Width, decoded.Height));
        }
        Mockups.SaveHome(new ArtScale(0.5f), Path.Combine(folder, "mockup-home.png"));
        Mockups.SaveScreen(new ArtScale(0.5f), ScreenArt.SimulatorBackground, Path.Combine(folder, "mockup-simulator.png"));
        Mockups.SaveScreen(new ArtScale(0.5f), ScreenArt.SoundsBackground, Path.Combine(folder, "mockup-sounds.png"));
    }
}
