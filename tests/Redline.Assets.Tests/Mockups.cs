/*
 * Builds whole screens from the finished sprites and writes them out as PNG files. Each public
 * method hands Save a background and a list of placements; Save sets up the canvas, runs the list
 * and encodes the result. Later placements cover earlier ones, so the order of the calls is the
 * order of the layers. Positions and sizes are in layout units, on a screen 1080 wide and 1920
 * high, and BuiltArt.Scale turns them into pixels.
 */
using System.Runtime.InteropServices;
using Redline.Platform;
using SkiaSharp;

namespace Redline.Assets.Tests;

/// <summary>
/// Lays sprites over a background the way the screens will, so the art can be judged together. Places
/// are the layouts' centres in units from the screen's centre, y up.
/// </summary>
internal static class Mockups
{
    public static void SaveHome(string path) => Save(HomeArt.Background, path, canvas =>
    {
        Place(canvas, HomeArt.Logo, 0, 760);
        Place(canvas, HomeArt.SimulatorCard, 0, 330);
        Place(canvas, HomeArt.SoundsCard, 0, -250);
        IconButton(canvas, UiKit.SettingsIcon, UiKit.RoundButton, 440, 870);
        Place(canvas, "ad/bayfinder-banner", 0, -875);
    });

    public static void SaveScreen(string background, string path) => Save(background, path, canvas =>
    {
        Place(canvas, ScreenArt.TopBar, 0, 870);
        IconButton(canvas, UiKit.BackIcon, UiKit.RoundButton, -450, 870);
        IconButton(canvas, UiKit.InfoIcon, UiKit.RoundButton, 450, 870);
        // The backdrop is stretched over the full screen, so it covers the bar and buttons placed
        // before it, while the popup and its contents must come after.
        Place(canvas, UiKit.Backdrop, 0, 0, 1080, 1920);
        Place(canvas, UiKit.Popup, 0, 100, 900, 900);
        Place(canvas, UiKit.CloseButton, 390, 500);
        Place(canvas, UiKit.SwitchTrackOn, 250, 300);
        // The knob sits one travel to the right of the track's centre when on, and one to the left
        // when off.
        Place(canvas, UiKit.SwitchKnob, 250 + UiKit.SwitchKnobTravel, 300);
        Place(canvas, UiKit.SwitchTrackOff, 250, 140);
        Place(canvas, UiKit.SwitchKnob, 250 - UiKit.SwitchKnobTravel, 140);
        // The first two icons share their heights with the switches above, and the third follows
        // 160 units lower.
        foreach (var (icon, y) in new[] { (UiKit.SoundIcon, 300f), (UiKit.VibrationIcon, 140f), (UiKit.FlashlightIcon, -20f) }) Place(canvas, icon, -300, y);
        // Five stars 130 apart, centred on the screen: x runs from −260 to 260, and the last one
        // is silver.
        for (var i = 0; i < 5; i++) Place(canvas, i < 4 ? UiKit.StarGold : UiKit.StarSilver, (i - 2) * 130, -160);
        Place(canvas, UiKit.PrimaryButton, 0, -330);
        Place(canvas, "ad/suds-lane-banner", 0, -875);
    });

    public static void SaveDashboard(string path) => Save(DashboardArt.Backdrop, path, canvas =>
    {
        Place(canvas, ScreenArt.TopBar, 0, 870);
        IconButton(canvas, UiKit.BackIcon, UiKit.RoundButton, -450, 870);
        IconButton(canvas, UiKit.SettingsIcon, UiKit.RoundButton, 450, 870);
        // Resting flat along the windscreen's foot, pivots at x = -400 and 60.
        Place(canvas, DashboardArt.WiperLeft, -150, 500);
        Place(canvas, DashboardArt.WiperRight, 280, 500);
        Place(canvas, DashboardArt.HazardOn, 0, 560);
        foreach (var (face, x, fraction) in new[] { (DashboardArt.Speedometer, -270f, 0.45f), (DashboardArt.Tachometer, 270f, 0.3f) })
        {
            Place(canvas, face, x, 280);
            // The needle shares the dial's centre and comes after it. A single number after the
            // position is a rotation, not a width.
            Place(canvas, DashboardArt.Needle, x, 280, DashboardArt.NeedleRotation(fraction));
        }
        Place(canvas, DashboardArt.IgnitionLightOn, -50, 360);
        Place(canvas, DashboardArt.FuelLightOn, 50, 360);
        Place(canvas, DashboardArt.SignalLightLeftOn, -50, 260);
        Place(canvas, DashboardArt.SignalLightRightOff, 50, 260);
        Place(canvas, DashboardArt.FuelBack, 0, 80);
        Place(canvas, DashboardArt.FuelFill, 0, 80);
        // Positive angles turn counter-clockwise, so −12 shows the wheel turned slightly to the
        // right.
        Place(canvas, SteeringWheels.Name(0), 0, -330, rotation: -12);
        Place(canvas, DashboardArt.SignalLever, -400, -250);
        // The lit arrow's offset is measured from the lever's centre, so −400 and −250 must change
        // together with the lever's own place.
        Place(canvas, DashboardArt.SignalLeverLeft, -400 + DashboardArt.SignalLeverLeftAt.X, -250 + DashboardArt.SignalLeverLeftAt.Y);
        Place(canvas, DashboardArt.WiperLever, 400, -250);
        Place(canvas, DashboardArt.KeyOn, 400, -110);
        Place(canvas, DashboardArt.EngineOn, 400, -420);
        Place(canvas, DashboardArt.HeadlightOn, -200, -560);
        Place(canvas, DashboardArt.Horn, 0, -560);
        Place(canvas, DashboardArt.Airbag, 200, -560);
        Place(canvas, DashboardArt.PedalBrake, -150, -690);
        Place(canvas, DashboardArt.PedalGas, 150, -690);
        Place(canvas, UiKit.Tooltip, 0, 40, 520, 150);
        // The tooltip is 150 high around y = 40, so its lower edge is at −35 and the tail's centre
        // lies just below it.
        Place(canvas, UiKit.TooltipTail, 0, -47);
        Place(canvas, UiKit.Hand, 460, -200);
    });

    public static void SaveListen(string path) => Save(ScreenArt.SoundsBackground, path, canvas =>
    {
        Place(canvas, ScreenArt.TopBar, 0, 870);
        IconButton(canvas, UiKit.BackIcon, UiKit.RoundButton, -450, 870);
        Place(canvas, SoundArt.Picture("Police-1"), 0, 420);
        Place(canvas, UiKit.PlayButton, 0, -60);
        Place(canvas, UiKit.PlayIcon, 0, -50, 110, 110);
        Place(canvas, UiKit.LoopTrack, 0, -260);
        Place(canvas, UiKit.LoopSelect, -140, -260);
        Place(canvas, UiKit.DropdownField, 0, -400);
        Place(canvas, UiKit.DropdownArrow, 220, -400, 48, 48);
        for (var n = 1; n <= 4; n++) Place(canvas, SoundArt.SmallPicture($"Police-{n}"), -390 + (n - 1) * 260, -630, 220, 220);
        // Lies around the first small picture: 250 against 220 leaves a rim of 15 units on each
        // side.
        Place(canvas, UiKit.OutlineSelected, -390, -630, 250, 250);
        Place(canvas, "ad/midnight-apex-banner", 0, -875);
    });

    public static void SaveSelectCar(string path) => Save(ScreenArt.SimulatorBackground, path, canvas =>
    {
        Place(canvas, SceneArt.Garage, 0, -300);
        Place(canvas, SceneArt.BeamLeft, -256, 520);
        Place(canvas, SceneArt.BeamRight, 239, 520);
        Place(canvas, ScreenArt.TopBar, 0, 870);
        Place(canvas, UiKit.ArrowPrevious, -450, 185);
        Place(canvas, UiKit.ArrowNext, 450, 185);
        Place(canvas, UiKit.PrimaryButton, 0, -330, 620, 150);
        Place(canvas, UiKit.AdvertBadge, 250, -290);
        // The cards stand at x = −330, 0 and 330; the lock and the outline below reuse the outer
        // two places.
        for (var i = 0; i < 3; i++) Place(canvas, UiKit.Card, -330 + i * 330, -600);
        Place(canvas, UiKit.LockBadge, 330, -600);
        Place(canvas, UiKit.OutlineSelected, -330, -600);
    });

    private static void Save(string background, string path, Action<SKCanvas> place)
    {
        // The background's own bitmap becomes the canvas, so the picture takes its size and the
        // placements are drawn straight over it.
        using var bitmap = ToBitmap(BuiltArt.Get(background));
        using var canvas = new SKCanvas(bitmap);
        // Later canvas calls act on a point first, so the order here matters. At 0.5 pixels per
        // unit, the point (100, 200) is flipped to (100, −200), moved to (640, 760) and scaled to
        // pixel (320, 380).
        canvas.Scale(BuiltArt.Scale.PixelsPerUnit);
        // Units from the screen's centre, y up, as the layouts give them.
        canvas.Translate(540, 960);
        canvas.Scale(1, -1);
        place(canvas);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces a file already at the path; the folder must exist, or this throws.
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static void IconButton(SKCanvas canvas, string icon, string button, float x, float y)
    {
        Place(canvas, button, x, y);
        // The icon is forced to 66 by 66 and raised 4 units above the button's centre.
        Place(canvas, icon, x, y + 4, 66, 66);
    }

    /// <summary>Draws a sprite centred at (x, y), turned by <paramref name="rotation"/> degrees (counter-clockwise) about its centre, at its own size unless one is given.</summary>
    private static void Place(SKCanvas canvas, string name, float x, float y, float rotation = 0, float width = 0, float height = 0)
    {
        var sprite = BuiltArt.Get(name);
        using var bitmap = ToBitmap(sprite);
        using var image = SKImage.FromBitmap(bitmap);
        // Zero means the sprite's own size, chosen separately for width and height. A bitmap 200
        // pixels wide at 0.5 pixels per unit is 400 units wide.
        var (w, h) = (width > 0 ? width : bitmap.Width / BuiltArt.Scale.PixelsPerUnit, height > 0 ? height : bitmap.Height / BuiltArt.Scale.PixelsPerUnit);
        // Save and Restore keep this sprite's move, turn and flip from reaching the next one.
        canvas.Save();
        canvas.Translate(x, y);
        // Skia turns clockwise for positive angles where y runs down; under the flip made in Save,
        // the same turn shows as counter-clockwise.
        canvas.RotateDegrees(rotation);
        // Undoes the flip made in Save for this image only; without it the sprite would be drawn
        // upside down.
        canvas.Scale(1, -1);
        canvas.DrawImage(image, SKRect.Create(-w / 2, -h / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear));
        canvas.Restore();
    }

    /// <summary>
    /// Two numbers after the position bind here, not to the overload with rotation, because C#
    /// prefers a candidate that needs no default values.
    /// </summary>
    private static void Place(SKCanvas canvas, string name, float x, float y, float width, float height) => Place(canvas, name, x, y, 0, width, height);

    /// <summary>
    /// Copies the pixels into a new bitmap, which the caller must dispose.
    /// </summary>
    private static SKBitmap ToBitmap(Sprite sprite)
    {
        var texture = sprite.Texture;
        // The texture's colours are not multiplied by alpha but the bitmap's are, and ReadPixels
        // converts between them: red 200 at alpha 128 becomes about 100.
        var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // Skia reads through a raw address, so the array must not be moved by the garbage
        // collector until the copy is done. The finally block frees the handle, or the array would
        // stay pinned.
        var handle = GCHandle.Alloc(texture.Pixels, GCHandleType.Pinned);
        try
        {
            using var source = new SKPixmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), handle.AddrOfPinnedObject());
            source.ReadPixels(bitmap.PeekPixels());
        }
        finally
        {
            handle.Free();
        }
        return bitmap;
    }
}
