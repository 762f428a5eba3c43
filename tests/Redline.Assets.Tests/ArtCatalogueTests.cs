using System.Collections.Concurrent;

namespace Redline.Assets.Tests;

public sealed class ArtCatalogueTests
{
    /// <summary>Every sprite's size in layout units, written down independently of the generators.</summary>
    private static readonly Dictionary<string, (int Width, int Height)> expectedUnits = new()
    {
        ["ui/button-primary"] = (600, 176),
        ["ui/button-primary-pressed"] = (600, 176),
        ["ui/button-secondary"] = (600, 176),
        ["ui/button-secondary-pressed"] = (600, 176),
        ["ui/button-round"] = (120, 120),
        ["ui/button-round-pressed"] = (120, 120),
        ["ui/icon-settings"] = (72, 72),
        ["ui/icon-back"] = (72, 72),
        ["ui/icon-close"] = (72, 72),
        ["ui/icon-info"] = (72, 72),
        ["home/background"] = (1080, 1920),
        ["home/logo"] = (900, 200),
        ["home/card-simulator"] = (960, 520),
        ["home/card-sounds"] = (960, 520),
        ["screen/background-simulator"] = (1080, 1920),
        ["screen/background-sounds"] = (1080, 1920),
        ["screen/topbar"] = (1080, 180),
    };

    public static TheoryData<string, float> NamesAtShownScales()
    {
        var data = new TheoryData<string, float>();
        foreach (var name in expectedUnits.Keys)
        {
            data.Add(name, 0.5f);
            data.Add(name, 1f);
        }
        return data;
    }

    [Fact]
    public void The_catalogue_holds_exactly_the_named_sprites()
    {
        Assert.Equal(expectedUnits.Keys.Order(), ArtCatalogue.Names.Order());
    }

    [Theory]
    [MemberData(nameof(NamesAtShownScales))]
    public void A_sprite_is_drawn_at_the_pixel_size_it_is_shown_at(string name, float pixelsPerUnit)
    {
        var sprite = ArtCatalogue.Build(name, new ArtScale(pixelsPerUnit));

        var (width, height) = expectedUnits[name];
        Assert.Equal(name, sprite.Name);
        Assert.Equal((width * pixelsPerUnit, height * pixelsPerUnit), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal(new Redline.Platform.RectF(0, 0, sprite.Texture.Width, sprite.Texture.Height), sprite.Source);
    }

    [Fact]
    public void An_unknown_name_is_refused_by_name()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => ArtCatalogue.Build("home/nothing", new ArtScale(0.5f)));
        Assert.Contains("home/nothing", error.Message);
    }

    /// <summary>A cache keys on content, and loading builds off the main thread: repeats and concurrent builds must agree.</summary>
    [Fact]
    public void Building_gives_identical_pixels_on_repeats_and_across_threads()
    {
        var scale = new ArtScale(0.5f);
        var first = ArtCatalogue.Names.ToDictionary(name => name, name => ArtCatalogue.Build(name, scale).Texture.Pixels);

        var concurrent = new ConcurrentBag<(string Name, byte[] Pixels)>();
        Parallel.ForEach(ArtCatalogue.Names.Concat(ArtCatalogue.Names), new ParallelOptions { MaxDegreeOfParallelism = 8 },
            name => concurrent.Add((name, ArtCatalogue.Build(name, scale).Texture.Pixels)));

        Assert.Equal(first.Count * 2, concurrent.Count);
        foreach (var (name, pixels) in concurrent)
            Assert.True(first[name].AsSpan().SequenceEqual(pixels), $"{name} came out different on a second build.");
    }
}
