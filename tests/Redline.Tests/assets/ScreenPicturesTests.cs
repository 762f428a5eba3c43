/*
 * Walks a headless app between screens and popups and checks which textures are held at each
 * point. Steps go through FakeTextureStore, which runs a host frame and then frees and uploads
 * textures as the window would, so its Uploaded and DrawnAfterRelease show the effect of each
 * move. Stepping the host directly would leave that record behind. Where a test needs the asset
 * side as well, it asks the library whether a sprite is still current.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Assets.Cars;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Assets;

/// <summary>
/// A screen or popup holds its pictures only while it can be seen: hidden, its textures are freed; shown
/// again, it draws the same pictures, read back from the cache; nothing is drawn with a freed texture.
/// </summary>
public sealed class ScreenPicturesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeTextureStore store;

    public ScreenPicturesTests()
    {
        store = new FakeTextureStore(host);
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartToHome();
        Platform.Platform.Preferences.SetInt(ScreenInGame.TutorialKey, 1);
        // One frame through the store, so that what the home screen draws already counts as
        // uploaded when a test begins.
        store.Step();
    }

    public void Dispose() => host.Dispose();

    private static AssetLibrary Library => AssetManager.Instance!.Library;

    /// <summary>What each image of the node shows, by the image's path.</summary>
    private static Dictionary<string, (string Name, byte[] Pixels)> Shown(Node root) =>
        root.GetBehavioursInChildren<Image>(includeInactive: true)
            .Where(i => i.Sprite is { } s && Library.IsCurrent(s))
            .GroupBy(i => i.Node.Path).ToDictionary(g => g.Key, g => (g.First().Sprite!.Name, g.First().Sprite!.Texture.Pixels));

    [Fact]
    public void The_garage_lets_its_pictures_go_when_left_and_shows_the_same_ones_on_return()
    {
        store.Run("""
            tap ScreenHome/ClickCarDriveSimulator
            wait 1.5
            expect visible ScreenSelectCar
            """);
        var garage = host.Find<ScreenSelectCar>()!.Node;
        var first = Shown(garage);
        // The list is filled here, while the garage is visible. Left lazy, the IsCurrent filter
        // would run after the garage had let its sprites go and would find none of them to check.
        var sprites = garage.GetBehavioursInChildren<Image>(includeInactive: true).Select(i => i.Sprite).OfType<Sprite>().Where(Library.IsCurrent).ToList();
        Assert.Contains(SceneArt.Garage, store.Uploaded);
        Assert.Contains(first.Values, p => p.Name == CarPictures.Name(0));

        store.Run("""
            tap ScreenSelectCar/btnBack
            wait 1
            expect visible ScreenHome
            """);
        Assert.True(garage.GetBehaviour<HeldAssets>()!.PicturesLetGo);
        Assert.DoesNotContain(SceneArt.Garage, store.Uploaded);
        Assert.DoesNotContain(CarPictures.Name(0), store.Uploaded);
        // What only the garage shows is let go; the icons it shares with the home screen stay.
        string[] own = [SceneArt.Garage, SceneArt.BeamLeft, SceneArt.BeamRight, .. Enumerable.Range(0, CarModels.Count).Select(CarPictures.Name)];
        // Assert.All passes on an empty sequence, so the count below is needed to prove that each
        // of the garage's own pictures was among the sprites checked. It counts by name, since
        // several images may show one picture.
        Assert.All(sprites.Where(s => own.Contains(s.Name)), s => Assert.False(Library.IsCurrent(s), $"{s.Name} is still held"));
        Assert.Equal(own.Length, sprites.Where(s => own.Contains(s.Name)).DistinctBy(s => s.Name).Count());

        store.Run("""
            tap ScreenHome/ClickCarDriveSimulator
            wait 1.5
            expect visible ScreenSelectCar
            """);
        var again = Shown(garage);
        Assert.Equal(first.Keys.Order(), again.Keys.Order());
        // The keys were compared first, so the lookup by path cannot miss. Pixels are compared by
        // content, because pictures read back from the cache need not share the old arrays.
        Assert.All(first, p =>
        {
            Assert.Equal(p.Value.Name, again[p.Key].Name);
            Assert.True(p.Value.Pixels.AsSpan().SequenceEqual(again[p.Key].Pixels), $"{p.Key} shows other pixels");
        });
        Assert.Contains(SceneArt.Garage, store.Uploaded);
        Assert.Empty(store.DrawnAfterRelease);
    }

    [Fact]
    public void A_popup_holds_its_pictures_only_while_open()
    {
        var popup = UIManager.Instance.GetPopup<PopupSetting>()!;
        Assert.DoesNotContain(UiKit.SwitchKnob, store.Uploaded);

        popup.OnShow();
        store.Step(2);
        Assert.Contains(UiKit.SwitchKnob, store.Uploaded);

        popup.OnHide();
        // Forty frames leave time for the popup to close and for its released textures to pass
        // through the store.
        store.Step(40);
        Assert.DoesNotContain(UiKit.SwitchKnob, store.Uploaded);
        Assert.Empty(store.DrawnAfterRelease);
    }

    [Fact]
    public void A_picture_shown_outside_every_screen_stays_while_screens_that_share_it_come_and_go()
    {
        // The banner is drawn outside the screens; the home screen and the garage share their icons.
        var before = store.Uploaded.ToHashSet();
        store.Run("""
            tap ScreenHome/ClickCarDriveSimulator
            wait 1.5
            tap ScreenSelectCar/btnBack
            wait 1
            """);
        // The first argument is the larger set: each name uploaded before the round trip must
        // still be uploaded, while extra names are allowed.
        Assert.Subset(store.Uploaded.ToHashSet(), before);
        Assert.Empty(store.DrawnAfterRelease);
    }

    [Fact]
    public void A_popup_shown_after_a_resize_scales_its_slice_borders_for_the_new_density()
    {
        host.Runtime.ScreenSize = new Vector2(1080, 1920);
        // The size settles while the popup is still closed, so its borders have to get their scale
        // on being shown and not from the redraw of visible pictures.
        store.Step(40);
        var popup = UIManager.Instance.GetPopup<PopupSetting>()!;
        popup.OnShow();
        store.Step(2);
        var panel = popup.Node.GetBehavioursInChildren<Image>(includeInactive: true).Single(i => i.Sprite?.Name == UiKit.Popup);
        Assert.Equal(1f, AssetManager.Instance!.PixelsPerUnit);
        // At density 1 the multiplier is 1 / 1 = 1. A panel still scaled for the starting density
        // of 0.5 would have 2 and fail.
        Assert.Equal(1f / AssetManager.Instance!.PixelsPerUnit, panel.PixelsPerUnitMultiplier, 4);
    }
}
