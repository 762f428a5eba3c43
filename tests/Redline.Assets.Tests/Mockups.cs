using System.Runtime.InteropServices;
using Redline.Platform;
using SkiaSharp;

namespace Redline.Assets.Tests;

/// <summary>Lays sprites over a background the way the screens will, so the art can be judged together.</summary>
internal static class Mockups
{
    public static void SaveHome(ArtScale scale, string path) => Save(scale, HomeArt.Background, path, canvas =>
    {
        Place(canvas, HomeArt.Logo, scale, 90, 170);
        Place(canvas, HomeArt.SimulatorCard, scale, 60, 520);
        Place(canvas, HomeArt.SoundsCard, scale, 60, 1080);
        IconButton(canvas, UiKit.SettingsIcon, UiKit.RoundButton, scale, 930, 40);
        Place(canvas, UiKit.PrimaryButton, scale, 240, 1660);
    });

    public static void SaveScreen(ArtScale scale, string background, string path) => Save(scale, background, path, canvas =>
    {
        Place(canvas, ScreenArt.TopBar, scale, 0, 0);
        IconButton(canvas, UiKit.BackIcon, UiKit.RoundButton, scale, 30, 24);
        IconButton(canvas, UiKit.InfoIcon, UiKit.RoundButton, scale, 930, 24);
        IconButton(canvas, UiKit.CloseIcon, UiKit.RoundButtonPressed, scale, 480, 900);
        IconButton(canvas, UiKit.SettingsIcon, UiKit.RoundButtonPressed, scale, 620, 900);
        Place(canvas, UiKit.SecondaryButton, scale, 240, 1300);
        Place(canvas, UiKit.SecondaryButtonPressed, scale, 240, 1480);
        Place(canvas, UiKit.PrimaryButtonPressed, scale, 240, 1660);
    });

    private static void Save(ArtScale scale, string background, string path, Action<SKCanvas> place)
    {
        using var bitmap = ToBitmap(ArtCatalogue.Build(background, scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(scale.PixelsPerUnit);
        place(canvas);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private static void IconButton(SKCanvas canvas, string icon, string button, ArtScale scale, float x, float y)
    {
        Place(canvas, button, scale, x, y);
        Place(canvas, icon, scale, x + 24, y + 20);
    }

    private static void Place(SKCanvas canvas, string name, ArtScale scale, float x, float y)
    {
        using var sprite = ToBitmap(ArtCatalogue.Build(name, scale));
        using var image = SKImage.FromBitmap(sprite);
        canvas.DrawImage(image, SKRect.Create(x, y, sprite.Width / scale.PixelsPerUnit, sprite.Height / scale.PixelsPerUnit));
    }

    private static SKBitmap ToBitmap(Sprite sprite)
    {
        var texture = sprite.Texture;
        var bitmap = new SKBitmap(new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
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
