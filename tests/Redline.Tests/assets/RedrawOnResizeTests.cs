/*
 * Starts the app headless on its home screen, widens the screen and checks that the background is
 * swapped for one drawn at the new density only after the size has held for some frames. The
 * constructor brings up a new host for each test, and the theory checks the step from width to
 * density alone.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Assets;

/// <summary>A window resized to another density shows its pictures redrawn for it, and lets the old ones go.</summary>
public sealed class RedrawOnResizeTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public RedrawOnResizeTests()
    {
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartToHome();
    }

    public void Dispose() => host.Dispose();

    private Image Background => host.Runtime.Scenes.FindBehaviours<Image>(includeInactive: true).First(i => i.Sprite?.Name == HomeArt.Background);

    [Fact]
    public void The_home_screen_is_redrawn_at_the_new_density_once_the_size_settles()
    {
        var before = Background.Sprite!;
        var popup = host.Runtime.Scenes.FindBehaviours<Image>(includeInactive: true).First(i => i.Sprite?.Name == UiKit.Popup);
        Assert.Equal(1080, before.Texture.Width * 2);

        host.Runtime.ScreenSize = new Vector2(1080, 1920);
        // Two frames are too few for the size to count as settled, so the old sprite must still be
        // in place; the 30 frames that follow are enough.
        host.Step(2);
        Assert.Same(before, Background.Sprite);
        host.Step(30);

        Assert.Equal(1080, Background.Sprite!.Texture.Width);
        Assert.Equal(1f, AssetManager.Instance!.PixelsPerUnit);
        Assert.Equal(1f, popup.PixelsPerUnitMultiplier);
        Assert.Same(Background.Sprite, AssetManager.Instance!.Sprite(HomeArt.Background));
    }

    /// <summary>
    /// Full density belongs to a width of 1080. 720 gives 0.667, or 10.67 sixteenths, rounded up to
    /// 11/16 = 0.6875; 400 would give 6/16 but is held at 0.5.
    /// </summary>
    [Theory]
    [InlineData(540, 0.5f)]
    [InlineData(400, 0.5f)]
    [InlineData(1080, 1f)]
    [InlineData(720, 0.6875f)]
    public void Densities_come_in_sixteenths_rounded_up(int width, float pixelsPerUnit) =>
        Assert.Equal(pixelsPerUnit, AssetManager.ScaleFor(width).PixelsPerUnit);
}
