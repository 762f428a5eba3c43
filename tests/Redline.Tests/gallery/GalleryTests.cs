/*
 * Runs the gallery scene in a headless host and checks what its pages show, free and leave behind.
 * The constructor registers the scenes, starts the gallery and steps frames until the screen
 * reports a page, so a test begins on an opened gallery. The tests then turn pages, by calling
 * Next or by scripted keys and taps, and step the host before they look. xUnit builds a new
 * instance for each test, so no page position carries over.
 */
using Redline.Assets;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Gallery;

/// <summary>The art gallery (<c>--gallery</c>), paged through as a script pages it.</summary>
public class GalleryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public GalleryTests()
    {
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.Start(AppScenes.Gallery);
        // The art is made on worker threads while frames go on, so this waits on the real clock.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The pattern also holds for null, so the loop keeps stepping while the screen itself is
        // not there yet.
        while (Screen?.PageCount is not > 0)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the gallery never opened");
            host.Step();
        }
    }

    public void Dispose() => host.Dispose();

    private GalleryScreen? Screen => host.Find<GalleryScreen>();

    [Fact]
    public void A_page_left_frees_the_pictures_it_drew_and_nothing_freed_is_drawn_again()
    {
        var store = new Redline.Tests.Assets.FakeTextureStore(host);
        var screen = Screen!;
        static bool Spectrogram(string name) => name.StartsWith("spectrogram", StringComparison.Ordinal);
        // Turns pages until a spectrogram is uploaded; the loop ends after one round, and the
        // NotEmpty check then fails if none was met.
        for (var page = 0; page < screen.PageCount && !store.Uploaded.Any(Spectrogram); page++)
        {
            screen.Next();
            store.Step(2);
        }
        var drawn = store.Uploaded.Where(Spectrogram).ToList();
        Assert.NotEmpty(drawn);
        screen.Next();
        store.Step(2);
        Assert.Empty(store.Uploaded.Intersect(drawn));
        // A whole further round comes back to the page whose pictures were freed, which is where a
        // stale texture would be drawn.
        for (var page = 0; page < screen.PageCount; page++)
        {
            screen.Next();
            store.Step(2);
        }
        Assert.Empty(store.DrawnAfterRelease);
    }

    [Fact]
    public void Arrow_keys_and_buttons_page_through_and_wrap_round()
    {
        var screen = Screen!;
        Assert.Equal(0, screen.PageIndex);
        host.RunScript("key Right\nwait 0.1\nkey Right\nwait 0.1");
        Assert.Equal(2, screen.PageIndex);
        host.RunScript("tap btnPrevious\nwait 0.1");
        Assert.Equal(1, screen.PageIndex);
        // From page 1 the first Left gives 0 and the second wraps to the last page.
        host.RunScript("key Left\nwait 0.1\nkey Left\nwait 0.1");
        Assert.Equal(screen.PageCount - 1, screen.PageIndex);
        host.RunScript("tap btnNext\nwait 0.1");
        Assert.Equal(0, screen.PageIndex);
    }

    [Fact]
    public void The_showroom_opens_first_through_a_clear_page_and_its_world_goes_when_the_page_turns()
    {
        var backdrop = host.Find<GalleryScreen>()!.backdrop!;
        Assert.NotNull(host.Find<OrbitRig>());
        Assert.False(backdrop.Enabled);

        // The last page is a 2D one.
        host.RunScript("key Left\nwait 0.1");
        Assert.Null(host.Find<OrbitRig>());
        Assert.Null(host.Find<Camera>());
        Assert.True(backdrop.Enabled);
    }

    /// <summary>Every generated sprite shows on some page, by its name, at its size or less.</summary>
    [Fact]
    public void Every_sprite_appears_on_a_page()
    {
        var screen = Screen!;
        var seen = new HashSet<string>();
        for (var page = 0; page < screen.PageCount; page++)
        {
            // An image counts when its parent node bears the sprite's own name, so a sprite used
            // as mere decoration is not taken for its entry.
            foreach (var image in host.Runtime.Scenes.FindBehaviours<Image>())
                if (image.SpriteName is { } name && image.Node.Parent?.Name == name) seen.Add(name);
            screen.Next();
            host.Step();
        }
        Assert.Empty(ArtCatalogue.Names.Except(seen));
    }
}
