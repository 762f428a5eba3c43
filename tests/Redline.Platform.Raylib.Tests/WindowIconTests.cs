/*
 * Paints the window icon once into a shared byte array and checks chosen pixels of it for colour
 * and transparency.
 */
using Xunit;

namespace Redline.Platform.Raylib.Tests;

public class WindowIconTests
{
    private static readonly byte[] Pixels = WindowIcon.Paint(WindowIcon.Size);

    private static (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        // Four bytes per pixel in the order R, G, B, A, row after row from the top, so a larger y
        // lies lower in the icon.
        var i = (y * WindowIcon.Size + x) * 4;
        return (Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    [Fact]
    public void Corners_are_transparent_and_the_face_is_dark_and_opaque()
    {
        Assert.Equal(0, At(0, 0).A);
        Assert.Equal(0, At(63, 63).A);
        var face = At(32, 58);
        Assert.Equal(255, face.A);
        Assert.True(face.R < 60 && face.G < 60 && face.B < 60, $"face {face}");
    }

    [Fact]
    public void The_arc_is_red_orange_on_its_left_and_the_gap_is_at_the_bottom()
    {
        // Left of the hub, on the dial's radius.
        var arc = At(11, 36);
        Assert.True(arc.R > 200 && arc.G < 180 && arc.B < 80, $"arc {arc}");
        // Straight below the hub, on the dial's radius.
        var gap = At(32, 56);
        // The gap must be as dark as the face, under 60, while the arc needs a red above 200.
        Assert.True(gap.R < 60, $"gap {gap}");
    }
}
