/*
 * Takes pictures, sounds and models through asset sets and watches the library's texture byte
 * count to see when they are freed. A set holds what it hands out until it is released or its
 * screen's node is destroyed, and the bytes go with the last holder. The host comes first, since
 * AssetManager.Instance is read only once it exists.
 */
using Redline.Assets;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Assets;

/// <summary>Sets hold what their screens use; an asset lives while any set holds it, and not after.</summary>
public sealed class AssetSetTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private static AssetManager Assets => AssetManager.Instance!;

    [Fact]
    public void A_picture_two_sets_hold_stays_until_the_last_lets_go()
    {
        var page = Assets.NewSet("page");
        var popup = Assets.NewSet("popup");
        var sprite = page.Sprite(UiKit.Popup);
        Assert.Same(sprite, popup.Sprite(UiKit.Popup));
        // Measured while both sets hold the picture: the first release must leave this total
        // alone, and the second must lower it by exactly the picture's pixel bytes.
        var held = Assets.Library.TextureBytes;

        page.Release();
        Assert.Equal(held, Assets.Library.TextureBytes);
        popup.Release();
        Assert.Equal(held - sprite.Texture.Pixels.Length, Assets.Library.TextureBytes);
        // Asking again after the last release makes a new sprite, so the freed one was not kept
        // for reuse.
        Assert.NotSame(sprite, Assets.NewSet("again").Sprite(UiKit.Popup));
    }

    [Fact]
    public void A_screen_s_pictures_go_with_its_node()
    {
        var screen = new Node("Screen");
        var before = Assets.Library.TextureBytes;
        // The set is asked for through a child node, yet destroying the parent screen must free
        // the picture.
        Assets.SetOf(new Node("Child", screen)).Sprite(HomeArt.Background);
        Assert.True(Assets.Library.TextureBytes > before);

        Node.DestroyNow(screen);

        Assert.Equal(before, Assets.Library.TextureBytes);
    }

    [Fact]
    public void An_unknown_name_is_refused_and_not_held()
    {
        var set = Assets.NewSet("page");
        Assert.Throws<KeyNotFoundException>(() => set.Sprite("no/such-picture"));
        Assert.Throws<KeyNotFoundException>(() => set.Clip("NoSuchSound"));
        Assert.Throws<KeyNotFoundException>(() => set.Model("model/99"));
        // The same unknown name gives null through ContentLibraries, where asking the set directly
        // throws.
        Assert.Null(ContentLibraries.Sprite("no/such-picture").In(set));
    }

    [Fact]
    public void A_load_reports_its_progress_and_what_it_makes_until_done()
    {
        var load = Assets.NewSet("page").Load([UiKit.Popup, UiKit.CloseButton], ["CLICK"]);
        // Two pictures and one sound make three items.
        Assert.Equal(3, load.Count);
        load.Wait();
        Assert.Equal(1f, load.Progress);
        Assert.Null(load.Making);
        Assert.Contains(load.Slowest.Name, new[] { UiKit.Popup, UiKit.CloseButton, "CLICK" });
    }
}
