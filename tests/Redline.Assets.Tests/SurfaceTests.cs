/*
 * Reads the pixels of built textures and checks mainly their alpha, on which layering depends.
 * Backgrounds must be opaque throughout, cards opaque inside with clear corners, and overlays
 * within a given alpha range. Some tests look at colour too: the tone of a background, the
 * garage's accent strip and the pure white of icons. Sample points mostly follow from the
 * texture's size, so they hold at other scales.
 */
namespace Redline.Assets.Tests;

/// <summary>What the UI relies on when it lays the art down: where it is solid, clear, translucent or tintable.</summary>
public sealed class SurfaceTests
{
    [Theory]
    [InlineData(HomeArt.Background)]
    [InlineData(ScreenArt.SimulatorBackground)]
    [InlineData(ScreenArt.SoundsBackground)]
    [InlineData(DashboardArt.Backdrop)]
    [InlineData(SceneArt.Studio)]
    [InlineData("ad/midnight-apex-interstitial")]
    [InlineData("ad/suds-lane-rewarded")]
    [InlineData("ad/tread-harbor-banner")]
    public void Backgrounds_and_full_screen_cards_cover_their_whole_area(string name)
    {
        // One pixel below 255 fails, since whatever was drawn before would show through it.
        Assert.All(BuiltArt.Get(name).Texture.All(), pixel => Assert.Equal(255, pixel.A));
    }

    [Fact]
    public void The_sounds_background_is_cooler_than_the_home_one()
    {
        // Mean blue less mean red, in steps of 0 to 255. Alpha is not weighed, which is fair
        // because both backgrounds must be opaque.
        static double Coolness(string name) => BuiltArt.Get(name).Texture.All().Average(p => p.B - p.R);
        Assert.True(Coolness(ScreenArt.SoundsBackground) > Coolness(HomeArt.Background) + 4);
    }

    /// <summary>
    /// Built from the sound catalogue, so a new category or sound is tested without an edit here.
    /// </summary>
    public static TheoryData<string> RoundedPictures()
    {
        var names = new TheoryData<string> { HomeArt.SimulatorCard, HomeArt.SoundsCard, AppIconArt.Large };
        foreach (var category in SoundArt.Categories)
        {
            names.Add(SoundArt.CategoryTile(category));
            foreach (var id in SoundArt.SoundIds(category)) names.Add(SoundArt.Picture(id));
        }
        return names;
    }

    /// <summary>A clear button laid over a picture must not show a square: corners clear, the picture solid.</summary>
    [Theory]
    [MemberData(nameof(RoundedPictures))]
    public void Cards_and_pictures_are_rounded_and_solid_inside(string name)
    {
        var texture = BuiltArt.Get(name).Texture;
        var (w, h) = (texture.Width, texture.Height);
        foreach (var (x, y) in new[] { (0, 0), (w - 1, 0), (0, h - 1), (w - 1, h - 1) })
            Assert.True(texture.At(x, y).A < 10, $"{name}: corner ({x}, {y}) is not clear.");
        // The centre and two points towards opposite corners: in an 80 by 40 picture (40, 20),
        // (10, 10) and (70, 30).
        foreach (var (x, y) in new[] { (w / 2, h / 2), (w / 8, h / 4), (w * 7 / 8, h * 3 / 4) })
            Assert.Equal(255, texture.At(x, y).A);
    }

    [Fact]
    public void The_top_bar_lets_the_background_show_through()
    {
        var texture = BuiltArt.Get(ScreenArt.TopBar).Texture;
        var middle = texture.At(texture.Width / 2, texture.Height / 2).A;
        // Below 255 the background shows through; from 150 up the bar still stands out against it.
        Assert.InRange(middle, 150, 250);
        Assert.True(texture.At(texture.Width / 2, texture.Height - 1).A < 40, "the shadow under the bar should fade out");
    }

    [Theory]
    [InlineData(UiKit.Backdrop, 140, 240)]
    [InlineData(SceneArt.BeamLeft, 0, 200)]
    [InlineData(SceneArt.BeamRight, 0, 200)]
    public void Overlays_are_translucent_over_what_lies_beneath(string name, int low, int high)
    {
        var texture = BuiltArt.Get(name).Texture;
        // The limits hold for each pixel. A low of 140 forbids holes in the backdrop, while a beam
        // may fade to nothing but never exceeds 200.
        Assert.All(texture.All(), pixel => Assert.InRange(pixel.A, low, high));
    }

    /// <summary>The garage's top edge dissolves into the screen's background; its floor is solid, the accent strip on the published floor line.</summary>
    [Fact]
    public void The_selection_garage_fades_in_from_the_top_down_to_its_floor()
    {
        // Built at scale 1 so that the floor line can serve directly as a pixel row.
        var texture = ArtCatalogue.Build(SceneArt.Garage, new ArtScale(1f)).Texture;
        Assert.True(texture.At(20, 0).A < 10);
        Assert.Equal(255, texture.At(20, texture.Height - 1).A);
        // Four pixels above the line lies within the strip, which is recognised by strong red with
        // little green.
        var strip = texture.At(20, (int)SceneArt.GarageFloorLine - 4);
        Assert.True(strip.R > 200 && strip.G < 120, $"no accent strip on the floor line: {strip}");
    }

    [Theory]
    [InlineData(UiKit.SettingsIcon)]
    [InlineData(UiKit.BackIcon)]
    [InlineData(UiKit.CloseIcon)]
    [InlineData(UiKit.InfoIcon)]
    [InlineData(UiKit.PlayIcon)]
    [InlineData(UiKit.PauseIcon)]
    [InlineData(UiKit.DriveIcon)]
    [InlineData(UiKit.SoundIcon)]
    [InlineData(UiKit.VibrationIcon)]
    [InlineData(UiKit.FlashlightIcon)]
    [InlineData(UiKit.NoInternetIcon)]
    [InlineData(UiKit.DropdownArrow)]
    public void Icons_are_white_shapes_on_clear_so_they_take_any_tint(string name)
    {
        var texture = BuiltArt.Get(name).Texture;
        // Fully clear pixels are left out, as their colour is never seen. Faint edge pixels stay
        // in: a grey one would darken a tint multiplied onto it.
        var drawn = texture.All().Where(p => p.A > 0).ToList();
        Assert.All(drawn, p => Assert.True(p.R == 255 && p.G == 255 && p.B == 255, $"{name}: a tinted pixel {p}."));
        // The lower limit also catches a blank icon, for which the colour check above passes on an
        // empty list. Of 4,096 pixels, 246 to 2,457 must be more than half opaque.
        Assert.InRange(drawn.Count(p => p.A > 128) / (double)(texture.Width * texture.Height), 0.06, 0.6);
        Assert.Equal(0, texture.At(0, 0).A);
    }
}
