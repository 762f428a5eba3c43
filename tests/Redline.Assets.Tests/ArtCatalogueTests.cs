/*
 * Holds the art catalogue to a table of names and sizes kept by hand in this class. ExpectedUnits
 * fills the table in layout units and fixedPixels lists the icons that ignore the scale; together
 * they must name exactly the catalogue's sprites. The size tests turn units into pixels with
 * ArtScale and compare them with the half-scale set shared through BuiltArt, or with sprites built
 * at full scale. The remaining tests cover names published by other classes, unknown names and
 * repeatable builds. A sprite added, removed or resized in the catalogue needs the same change in
 * the table.
 */
using System.Collections.Concurrent;

namespace Redline.Assets.Tests;

public sealed class ArtCatalogueTests
{
    /// <summary>
    /// These three arrays must stay above expectedUnits: static fields are initialised in textual
    /// order, and ExpectedUnits() loops over them, so moving them below it would make it meet null.
    /// </summary>
    private static readonly string[] soundCategories = ["Ambulance", "CarCrashSound", "CarHorn", "ElectricCar", "EngineCar", "EngineTruck", "Motorbike", "Police"];
    private static readonly string[] adverts = ["midnight-apex", "tread-harbor", "suds-lane", "bayfinder"];
    private static readonly string[] rewardedAdverts = ["midnight-apex", "suds-lane"];

    /// <summary>Every sprite's size in layout units, written down from the layouts, independently of the generators.</summary>
    private static readonly Dictionary<string, (int Width, int Height)> expectedUnits = ExpectedUnits();

    /// <summary>Sprites drawn at a fixed number of pixels, whatever the scale.</summary>
    private static readonly Dictionary<string, int> fixedPixels = new() { ["app/icon"] = 256, ["app/icon-window"] = 64 };

    /// <summary>
    /// Builds the table from literal entries plus loops for the numbered and two-state families.
    /// The numbers are deliberately not taken from the catalogue, because a value read from there
    /// would agree with itself whatever it was.
    /// </summary>
    private static Dictionary<string, (int, int)> ExpectedUnits()
    {
        var sizes = new Dictionary<string, (int, int)>
        {
            ["ui/button-primary"] = (600, 176), ["ui/button-primary-pressed"] = (600, 176),
            ["ui/button-secondary"] = (600, 176), ["ui/button-secondary-pressed"] = (600, 176),
            ["ui/button-round"] = (120, 120), ["ui/button-round-pressed"] = (120, 120),
            ["ui/button-play"] = (240, 240), ["ui/button-close"] = (96, 96), ["ui/button-zoom-in"] = (120, 120), ["ui/button-zoom-out"] = (120, 120),
            ["ui/arrow-prev"] = (130, 130), ["ui/arrow-next"] = (130, 130),
            ["ui/icon-settings"] = (72, 72), ["ui/icon-back"] = (72, 72), ["ui/icon-close"] = (72, 72), ["ui/icon-info"] = (72, 72),
            ["ui/icon-play"] = (72, 72), ["ui/icon-pause"] = (72, 72), ["ui/icon-drive"] = (72, 72), ["ui/icon-sound"] = (72, 72),
            ["ui/icon-vibration"] = (72, 72), ["ui/icon-flashlight"] = (72, 72), ["ui/icon-plug"] = (72, 72), ["ui/dropdown-arrow"] = (72, 72),
            ["ui/panel"] = (360, 360), ["ui/popup"] = (480, 600), ["ui/backdrop-dim"] = (270, 480),
            ["ui/card"] = (300, 260), ["ui/outline-selected"] = (300, 260), ["ui/outline"] = (300, 260),
            ["ui/chip"] = (260, 84), ["ui/tooltip"] = (340, 170), ["ui/tooltip-tail"] = (64, 40), ["ui/hand"] = (220, 260),
            ["ui/switch-track-on"] = (160, 92), ["ui/switch-track-off"] = (160, 92), ["ui/switch-knob"] = (92, 92),
            ["ui/loop-track"] = (580, 120), ["ui/loop-select"] = (290, 104),
            ["ui/dropdown-field"] = (560, 120), ["ui/dropdown-list"] = (560, 400),
            ["ui/dropdown-option"] = (540, 96), ["ui/dropdown-option-selected"] = (540, 96),
            ["ui/badge-lock"] = (120, 120), ["ui/badge-ad"] = (124, 68),
            ["ui/star-gold"] = (120, 120), ["ui/star-silver"] = (120, 120), ["ui/swatch"] = (120, 120), ["ui/swatch-ring"] = (120, 120),
            ["home/background"] = (1080, 1920), ["home/logo"] = (900, 200),
            ["home/card-simulator"] = (960, 520), ["home/card-sounds"] = (960, 520),
            ["screen/background-simulator"] = (1080, 1920), ["screen/background-sounds"] = (1080, 1920), ["screen/topbar"] = (1080, 180),
            ["loading/door"] = (900, 700), ["loading/glow-left"] = (500, 300), ["loading/glow-right"] = (500, 300),
            ["loading/progress-back"] = (800, 28), ["loading/progress-fill"] = (800, 28),
            ["scene/garage"] = (1080, 2200), ["scene/flame"] = (160, 360), ["scene/beam-left"] = (560, 1200), ["scene/beam-right"] = (560, 1200), ["scene/studio"] = (1080, 1920),
            ["dash/backdrop"] = (1080, 1920),
            ["dash/speedometer"] = (420, 420), ["dash/tachometer"] = (420, 420), ["dash/needle"] = (420, 420),
            ["dash/fuel-back"] = (270, 270), ["dash/fuel-fill"] = (270, 270),
            ["dash/horn"] = (150, 150), ["dash/airbag"] = (150, 150),
            ["dash/pedal-gas"] = (110, 150), ["dash/pedal-brake"] = (230, 150),
            ["dash/lever-signal"] = (320, 130), ["dash/lever-wiper"] = (320, 130),
            ["dash/lever-arrow-left"] = (64, 52), ["dash/lever-arrow-right"] = (64, 52),
            ["dash/wiper-left"] = (560, 60), ["dash/wiper-right"] = (500, 60),
            ["dash/road-light"] = (1080, 500), ["dash/spark"] = (44, 8),
            ["dash/popup-horn"] = (520, 520), ["dash/popup-horn-rings"] = (520, 520),
            ["dash/popup-airbag"] = (760, 620), ["dash/jerrycan"] = (300, 360),
            ["dash/horn-hub-glow"] = (220, 220),
            ["dash/tutorial-ring-240"] = (240, 240), ["dash/tutorial-ring-330"] = (330, 330), ["dash/tutorial-ring-800"] = (800, 800),
        };
        // The :00 format pads to two digits, so the names run from dash/tachometer-00 to
        // dash/tachometer-13.
        for (var car = 0; car < 14; car++) sizes[$"dash/tachometer-{car:00}"] = (420, 420);
        // Each state adds eight sprites, four controls and four telltales, such as dash/key-on and
        // dash/telltale-fuel-off.
        foreach (var state in new[] { "on", "off" })
        {
            sizes[$"dash/key-{state}"] = (176, 176);
            sizes[$"dash/engine-{state}"] = (170, 170);
            sizes[$"dash/hazard-{state}"] = (160, 160);
            sizes[$"dash/headlight-{state}"] = (150, 150);
            foreach (var light in new[] { "fuel", "ignition", "left", "right" }) sizes[$"dash/telltale-{light}-{state}"] = (90, 90);
        }
        for (var car = 0; car < 14; car++) sizes[$"wheel/car-{car:00}"] = (700, 700);
        for (var car = 0; car < 14; car++) sizes[$"car/{car:00}-review"] = (800, 450);
        foreach (var category in soundCategories)
        {
            sizes[$"category/{category}"] = (460, 300);
            // Sounds are numbered from 1, with six for Motorbike and seven for each other
            // category. That makes 7 × 7 + 6 = 55 sounds, each with a large and a small picture.
            for (var n = 1; n <= (category == "Motorbike" ? 6 : 7); n++)
            {
                sizes[$"sound/{category}-{n}"] = (760, 760);
                sizes[$"sound/{category}-{n}-small"] = (320, 320);
            }
        }
        foreach (var advert in adverts)
        {
            sizes[$"ad/{advert}-banner"] = (1080, 170);
            sizes[$"ad/{advert}-interstitial"] = (1080, 1920);
            sizes[$"ad/{advert}-icon"] = (160, 160);
        }
        // Only two of the four adverts have a rewarded card, so the adverts add 4 × 3 + 2 = 14
        // sprites in all.
        foreach (var advert in rewardedAdverts) sizes[$"ad/{advert}-rewarded"] = (1080, 1920);
        return sizes;
    }

    /// <summary>
    /// Turns each catalogue name into a test case of its own, so a failure points at one sprite and
    /// a new sprite is covered without an edit here.
    /// </summary>
    public static TheoryData<string> Names() => [.. ArtCatalogue.Names];

    [Fact]
    public void The_catalogue_holds_exactly_the_named_sprites()
    {
        // Both sides are sorted, so order doesn't matter, but a missing, extra or repeated name on
        // either side fails. A name listed in both tables would count twice, so it belongs in just
        // one of them.
        Assert.Equal(expectedUnits.Keys.Concat(fixedPixels.Keys).Order(), ArtCatalogue.Names.Order());
    }

    [Fact]
    public void Every_name_the_app_is_told_about_is_in_the_catalogue()
    {
        // Collects names from the members that hand them out, not from the catalogue, so a helper
        // that composes a name differently from the generators is caught.
        var published = new List<string>(ArtCatalogue.LoadingSet);
        published.AddRange(Enumerable.Range(0, SteeringWheels.Count).Select(SteeringWheels.Name));
        published.AddRange(SoundArt.AllSoundIds.SelectMany(id => new[] { SoundArt.Picture(id), SoundArt.SmallPicture(id) }));
        published.AddRange(SoundArt.Categories.Select(SoundArt.CategoryTile));
        foreach (var advert in HouseAdverts.All)
        {
            published.AddRange([HouseAdverts.Banner(advert.Id), HouseAdverts.Interstitial(advert.Id), HouseAdverts.Icon(advert.Id)]);
            if (advert.Rewarded) published.Add(HouseAdverts.RewardedCard(advert.Id));
        }
        Assert.All(published, name => Assert.True(ArtCatalogue.Contains(name), $"{name} is published but not drawn."));
        // Compared in order, unlike the sorted check of the whole catalogue, so reordering the
        // categories fails here as well.
        Assert.Equal(soundCategories, SoundArt.Categories);
        Assert.Equal(["Ambulance-1", "Ambulance-2", "Ambulance-3", "Ambulance-4", "Ambulance-5", "Ambulance-6", "Ambulance-7"], SoundArt.SoundIds("Ambulance"));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_sprite_is_drawn_at_the_pixel_size_it_is_shown_at(string name)
    {
        var sprite = BuiltArt.Get(name);

        // Fixed-pixel icons take their size as it stands, while the others are converted from
        // units: ui/button-primary, 600 by 176, becomes 300 by 88 at scale 0.5, and app/icon stays
        // 256 by 256. A name missing from both tables throws at the lookup.
        var (width, height) = fixedPixels.TryGetValue(name, out var pixels)
            ? (pixels, pixels)
            : (BuiltArt.Scale.Pixels(expectedUnits[name].Width), BuiltArt.Scale.Pixels(expectedUnits[name].Height));
        Assert.Equal(name, sprite.Name);
        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        // The source rectangle has to cover the whole texture, so each sprite has a texture to
        // itself and is not a region of a larger one.
        Assert.Equal(new Redline.Platform.RectF(0, 0, sprite.Texture.Width, sprite.Texture.Height), sprite.Source);
    }

    /// <summary>One sprite of each kind at the full-resolution scale, and the icons that keep their pixels.</summary>
    [Theory]
    [InlineData("ui/popup")]
    [InlineData("dash/speedometer")]
    [InlineData("wheel/car-03")]
    [InlineData("sound/Police-2-small")]
    [InlineData("ad/bayfinder-banner")]
    [InlineData("app/icon")]
    [InlineData("app/icon-window")]
    public void Sizes_follow_the_scale_except_for_fixed_pixel_icons(string name)
    {
        var sprite = ArtCatalogue.Build(name, new ArtScale(1f));
        // At scale 1 a unit is one pixel, so the table's numbers are used directly: ui/popup must
        // be 480 by 600, while app/icon-window remains 64 by 64.
        var expected = fixedPixels.TryGetValue(name, out var pixels) ? (pixels, pixels) : expectedUnits[name];
        Assert.Equal(expected, (sprite.Texture.Width, sprite.Texture.Height));
    }

    [Fact]
    public void An_unknown_name_is_refused_by_name()
    {
        // The type and the message are both checked, so the error must say which name was asked
        // for.
        var error = Assert.Throws<KeyNotFoundException>(() => ArtCatalogue.Build("home/nothing", new ArtScale(0.5f)));
        Assert.Contains("home/nothing", error.Message);
    }

    /// <summary>A cache keys on content, and loading builds off the main thread: builds in another order on other threads must agree.</summary>
    [Fact]
    public void Building_gives_identical_pixels_across_threads_and_orders()
    {
        // Filled from several threads at once and in no set order, so each entry carries its name
        // to be matched with its first build.
        var again = new ConcurrentBag<(string Name, byte[] Pixels)>();
        // Builds everything a second time, starting from the reversed list and on up to eight
        // threads, to bring out a generator that depends on shared state or on what was drawn
        // before it.
        Parallel.ForEach(ArtCatalogue.Names.Reverse(), new ParallelOptions { MaxDegreeOfParallelism = 8 },
            name => again.Add((name, ArtCatalogue.Build(name, BuiltArt.Scale).Texture.Pixels)));

        // Ensures that the loop below compares the whole catalogue; with an empty or partial bag
        // it would pass without checking much.
        Assert.Equal(ArtCatalogue.Names.Count, again.Count);
        foreach (var (name, pixels) in again)
            Assert.True(BuiltArt.Get(name).Texture.Pixels.AsSpan().SequenceEqual(pixels), $"{name} came out different on a second build.");
    }
}
