/*
 * Pins down the arithmetic that fits a 9 by 16 screen into a window and converts between their
 * coordinates. Window pixels count from the top left with y down, screen pixels from the
 * viewport's bottom left with y up, so most cases check a flip as well as an offset.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Raylib.Tests;

public class ViewportTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(541, 960, 0, 0, 540, 960)]
    [InlineData(700, 600, 181, 0, 338, 600)]
    [InlineData(100, 100, 22, 0, 56, 100)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void Letterbox_is_the_largest_centred_9_by_16_rectangle(int windowWidth, int windowHeight, int x, int y, int width, int height)
    {
        // A 1920 by 1080 window gives a width of 607.5, expected as 608, and a left margin of
        // (1920 − 608) / 2 = 656.
        var viewport = Viewport.Letterbox(windowWidth, windowHeight);

        Assert.Equal(new Viewport(x, y, width, height), viewport);
        Assert.True(viewport.X + viewport.Width <= windowWidth && viewport.Y + viewport.Height <= windowHeight);
    }

    [Theory]
    [InlineData(230, 960, 0, 0)]
    [InlineData(230, 0, 0, 960)]
    [InlineData(770, 0, 540, 960)]
    [InlineData(500, 900, 270, 60)]
    public void Window_pixels_map_to_screen_pixels_from_the_viewport_bottom_left(float windowX, float windowY, float screenX, float screenY)
    {
        // This viewport starts at x 230, so window point (500, 900) becomes (500 − 230, 960 − 900)
        // = (270, 60).
        var viewport = Viewport.Letterbox(1000, 960);

        Assert.Equal(new Vector2(screenX, screenY), viewport.ToScreen(new Vector2(windowX, windowY)));
        Assert.Equal(new Vector2(windowX, windowY), viewport.ToWindow(new Vector2(screenX, screenY)));
    }

    [Theory]
    [InlineData(0, 0, 540, 960, 0, 120, 540, 960)]
    [InlineData(10, 20, 100, 50, 10, 1010, 100, 50)]
    [InlineData(-50, -50, 100, 100, 0, 1030, 50, 50)]
    [InlineData(500, 900, 100, 100, 500, 120, 40, 60)]
    public void Clips_become_scissor_boxes_inside_the_viewport(float x, float y, float width, float height,
        int boxX, int boxY, int boxWidth, int boxHeight)
    {
        // Scissor boxes count from the window's top: the clip at y 20, 50 high, starts at 120 +
        // 960 − 20 − 50 = 1010.
        var viewport = Viewport.Letterbox(540, 1200);

        Assert.Equal((boxX, boxY, boxWidth, boxHeight), viewport.ScissorFor(new RectF(x, y, width, height)));
    }

    [Fact]
    public void A_clip_outside_the_viewport_leaves_an_empty_box()
    {
        // The clip starts at x 600, past the 540 wide screen; a zero or a negative size both count
        // as empty.
        var box = Viewport.Letterbox(540, 1200).ScissorFor(new RectF(600, 0, 10, 10));

        Assert.True(box.Width <= 0 || box.Height <= 0);
    }
}
