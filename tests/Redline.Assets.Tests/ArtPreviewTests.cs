using Xunit.Abstractions;

namespace Redline.Assets.Tests;

public sealed class ArtPreviewTests(ITestOutputHelper output)
{
    /// <summary>
    /// Writes every sprite as it is shown in the default window, and mock-ups of the screens, into a folder
    /// of the run's own (named in the test's output) to be looked at.
    /// </summary>
    [Fact]
    public void Every_sprite_renders_to_a_png_that_decodes_back_to_its_size()
    {
        var folder = Directory.CreateTempSubdirectory("redline-art-").FullName;
        output.WriteLine($"pictures in {folder}");
        Parallel.ForEach(ArtCatalogue.Names, name =>
        {
            var sprite = BuiltArt.Get(name);
            var path = Path.Combine(folder, name.Replace('/', '_') + ".png");
            ArtPreview.SavePng(sprite, path);
            using var decoded = SkiaSharp.SKBitmap.Decode(path);
            Assert.Equal((sprite.Texture.Width, sprite.Texture.Height), (decoded.Width, decoded.Height));
        });
        Mockups.SaveHome(Path.Combine(folder, "mockup-home.png"));
        Mockups.SaveScreen(ScreenArt.SimulatorBackground, Path.Combine(folder, "mockup-simulator.png"));
        Mockups.SaveScreen(ScreenArt.SoundsBackground, Path.Combine(folder, "mockup-sounds.png"));
        Mockups.SaveDashboard(Path.Combine(folder, "mockup-dashboard.png"));
        Mockups.SaveListen(Path.Combine(folder, "mockup-listen.png"));
        Mockups.SaveSelectCar(Path.Combine(folder, "mockup-select-car.png"));
    }
}
