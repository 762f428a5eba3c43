namespace Redline.Assets.Tests;

/// <summary>What the UI relies on when it lays the art down: where it is solid, clear, translucent or tintable.</summary>
public sealed class SurfaceTests
{
    private static readonly ArtScale scale = new(0.5f);

    [Theory]
    [InlineData(HomeArt.Background)]
    [InlineData(ScreenArt.SimulatorBackground)]
    [InlineData(ScreenArt.SoundsBackground)]
    public void Backgrounds_cover_the_whole_screen(string name)
    {
        var texture = ArtCatalogue.Build(name, scale).Texture;
        Assert.All(texture.All(), pixel => Assert.Equal(255, pixel.A));
    }

    [Fact]
    public void The_sounds_background_is_cooler_than_the_home_one()
    {
        static double Coolness(string name) => ArtCatalogue.Build(name, scale).Texture.All().Average(p => p.B - p.R);
        Assert.True(Coolness(ScreenArt.SoundsBackground) > Coolness(HomeArt.Background) + 4);
    }

    /// <summary>The clear button laid over a card must not show a square: corners clear, panel solid.</summary>
    [Theory]
    [InlineData(HomeArt.SimulatorCard)]
    [InlineData(HomeArt.SoundsCard)]
    public void Cards_are_rounded_and_solid_inside(string name)
    {
        var texture = ArtCatalogue.Build(name, scale).Texture;
        var (w, h) = (texture.Width, texture.Height);
        foreach (var (x, y) in new[] { (0, 0), (w - 1, 0), (3, 3), (w - 4, 3) })
            Assert.True(texture.At(x, y).A < 10, $"{name}: corner ({x}, {y}) is not clear.");
        foreach (var (x, y) in new[] { (w / 2, h / 2), (w / 8, h / 4), (w * 7 / 8, h * 3 / 4) })
            Assert.Equal(255, texture.At(x, y).A);
    }

    [Fact]
    public void The_top_bar_lets_the_background_show_through()
    {
        var texture = ArtCatalogue.Build(ScreenArt.TopBar, scale).Texture;
        var middle = texture.At(texture.Width / 2, texture.Height / 2).A;
        Assert.InRange(middle, 150, 250);
        Assert.True(texture.At(texture.Width / 2, texture.Height - 1).A < 40, "the shadow under the bar should fade out");
    }

    [Theory]
    [InlineData(UiKit.SettingsIcon)]
    [InlineData(UiKit.BackIcon)]
    [InlineData(UiKit.CloseIcon)]
    [InlineData(UiKit.InfoIcon)]
    public void Icons_are_white_shapes_on_clear_so_they_take_any_tint(string name)
    {
        var texture = ArtCatalogue.Build(name, scale).Texture;
        var drawn = texture.All().Where(p => p.A > 0).ToList();
        Assert.All(drawn, p => Assert.True(p.R == 255 && p.G == 255 && p.B == 255, $"{name}: a tinted pixel {p}."));
        Assert.InRange(drawn.Count(p => p.A > 128) / (double)(texture.Width * texture.Height), 0.08, 0.6);
        Assert.Equal(0, texture.At(0, 0).A);
    }
}
