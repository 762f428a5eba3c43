/*
 * Draws the showroom through SceneWindow, saves shots and judges them by the colour of single
 * pixels. StillShowroom first removes the scene's own movement; PixelOf then finds where a point
 * on the car lands on screen, and PixelAt reads that place from the latest shot. Pixel reads see
 * only the last shot taken, so each test must read what it needs before taking another.
 * Comparisons use ratios and distances where lighting affects the exact colour.
 */
using System.Numerics;
using Xunit;
using Xunit.Abstractions;

namespace Redline.Platform.Raylib.Tests.Render3D;

/// <summary>Renders the showroom in a real window; needs a display, e.g. <c>Xvfb :99 &amp;</c> and <c>DISPLAY=:99</c>.</summary>
public sealed class ShowroomRenderTests(ITestOutputHelper output) : IDisposable
{
    private readonly string shots = Directory.CreateTempSubdirectory("redline-showroom-").FullName;

    /// <summary>
    /// Only reports the folder; the PNGs stay on disk after the run.
    /// </summary>
    public void Dispose() => output.WriteLine($"shots in {shots}");

    /// <summary>The showroom held still: the plinth stopped, the effects cleared, so two shots differ only by what a test changes.</summary>
    private static Gallery3DPage StillShowroom(SceneWindow window)
    {
        // Filled in when the scene's factory runs, which has to happen within Start because the
        // page is used straight after it.
        Gallery3DPage? page = null;
        window.Host.Runtime.Scenes.Register("Showroom", _ => page = ShowroomDemo.Build());
        window.Host.Start("Showroom");
        page!.Turntable.GetBehaviour<Turntable>()!.Enabled = false;
        foreach (var emitter in page.Flames.Append(page.Sparks))
        {
            emitter.Stop();
            emitter.Clear();
        }
        window.Frames(3);
        return page;
    }

    /// <summary>
    /// Takes a point in the car's own space and returns viewport pixels with y up, the same origin
    /// SceneWindow.Pixel uses. It needs only the transform and the camera, so it also works while
    /// the car is hidden.
    /// </summary>
    private static Vector2 PixelOf(Gallery3DPage page, Vector3 onCar)
    {
        var world = page.Car.Transform.TransformPoint(onCar);
        var screen = page.Camera.WorldToScreen(world);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// Straight-line distance in RGB, ignoring alpha; black to white is about 1.73.
    /// </summary>
    private static float Distance(Color a, Color b) => new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length();

    /// <summary>
    /// The weights add up to 1, so white gives 1 and green counts most.
    /// </summary>
    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    [SkippableFact]
    public void The_car_is_lit_against_the_studio_and_darkens_the_plinth_beside_it()
    {
        SceneWindow.SkipWithoutDisplay();
        using var window = SceneWindow.Open();
        var page = StillShowroom(window);
        // Paint facing the light and the camera: bonnet, rear deck, flank; and plinth just beside the flank.
        Vector3[] paint = [new(0, 0.74f, -1.7f), new(0, 0.93f, 1.7f), new(-0.99f, 0.55f, 0.3f)];
        var besideCar = new Vector3(-1.26f, 0, 0.6f);

        window.Shot(Path.Combine(shots, "with-car.png"));
        // Read now, because the next shot replaces the image these pixels come from.
        var withCar = paint.Select(p => PixelOf(page, p)).Select(p => window.Pixel((int)p.X, (int)p.Y)).ToArray();
        var shadowed = PixelAt(window, PixelOf(page, besideCar));
        page.Car.SetActive(false);
        window.Shot(Path.Combine(shots, "without-car.png"));
        var bare = paint.Select(p => PixelOf(page, p)).Select(p => window.Pixel((int)p.X, (int)p.Y)).ToArray();
        var unshadowed = PixelAt(window, PixelOf(page, besideCar));

        for (var i = 0; i < paint.Length; i++)
        {
            output.WriteLine($"paint {paint[i]}: {withCar[i]} over {bare[i]}");
            Assert.True(Distance(withCar[i], bare[i]) > 0.2f, $"the car at {paint[i]} shows {withCar[i]} where the studio is {bare[i]}");
            // A red ratio holds across bright and dark paint, where one fixed colour would not.
            Assert.True(withCar[i].R > 1.6f * withCar[i].G, $"the paint at {paint[i]} reads red: {withCar[i]}");
        }
        output.WriteLine($"plinth beside the car: {shadowed} with it, {unshadowed} without");
        // The plinth must be more than a tenth darker with the car there; the same pixel without
        // the car is the reference, so the plinth's own shade cancels out.
        Assert.True(Luminance(shadowed) < 0.9f * Luminance(unshadowed), $"no contact shadow: {shadowed} against {unshadowed}");
    }

    [SkippableFact]
    public void Tapping_a_paint_chip_turns_the_car_that_colour()
    {
        SceneWindow.SkipWithoutDisplay();
        using var window = SceneWindow.Open();
        var page = StillShowroom(window);
        var blue = page.Picker.Swatches.Single(s => s.PaintName == "Deep Blue");
        var chip = UiGeometry.ScreenBounds(blue.Rect!, UiSystem.CanvasOf(blue.Node)!).Center;
        // Worked out before the tap, and still right afterwards because the turntable is stopped.
        var bonnet = PixelOf(page, new Vector3(0, 0.74f, -1.7f));

        window.Host.FingerDown(0, chip);
        // A frame between finger down and finger up lets the UI see the press before the release.
        // The 60 frames after it give the paint time to change before the shot.
        window.Frames(1);
        window.Host.FingerUp(0, chip);
        window.Frames(60);
        window.Shot(Path.Combine(shots, "blue.png"));

        var seen = PixelAt(window, bonnet);
        output.WriteLine($"bonnet after the tap: {seen}");
        Assert.True(blue.Selected);
        Assert.True(seen.B > 1.5f * seen.R, $"the bonnet is not blue: {seen}");
    }

    [SkippableFact]
    public void The_picture_offset_moves_the_3d_picture_by_whole_pixels()
    {
        SceneWindow.SkipWithoutDisplay();
        using var window = SceneWindow.Open();
        var page = StillShowroom(window);
        // With the UI hidden, the sampled pixel can come only from the 3D picture.
        page.Ui.SetActive(false);
        var deck = PixelOf(page, new Vector3(0, 0.93f, 1.7f));
        var offset = new Vector2(20, -30);

        window.Shot(Path.Combine(shots, "still.png"));
        var before = PixelAt(window, deck);
        // Drawing hands this offset to the 3D renderer. With y up, (20, -30) moves the picture 20
        // pixels right and 30 down.
        UiSystem.Of(window.Host.Runtime).DrawList.Offset = offset;
        window.Shot(Path.Combine(shots, "shaken.png"));

        // Exact equality is possible because a whole-pixel shift needs no blending. The second
        // check makes sure the picture moved, since an evenly coloured area would pass the first
        // one anyway.
        Assert.Equal(before, PixelAt(window, deck + offset));
        Assert.NotEqual(before, PixelAt(window, deck));
    }

    /// <summary>
    /// The casts drop the fraction, so (123.9, 40.2) reads pixel (123, 40).
    /// </summary>
    private static Color PixelAt(SceneWindow window, Vector2 screen) => window.Pixel((int)screen.X, (int)screen.Y);
}
