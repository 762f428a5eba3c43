/*
 * Cuts a sprite's rectangle out of its texture and saves it as a PNG, creating the target folder
 * if needed and replacing an existing file.
 */
using System.Runtime.InteropServices;
using Redline.Platform;
using SkiaSharp;

namespace Redline.Assets;

/// <summary>Writes generated art to PNG files, for looking at it outside the app.</summary>
public static class ArtPreview
{
    public static void SavePng(Sprite sprite, string path)
    {
        var source = sprite.Source;
        var x = (int)source.X;
        var y = (int)source.Y;
        var width = (int)source.Width;
        var height = (int)source.Height;
        var texture = sprite.Texture;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rows = new byte[info.BytesSize];
        // Copies row by row, since the sprite may be part of a wider texture. At four bytes a
        // pixel, a sprite at (2, 1) in a texture 10 wide starts at byte (10 + 2) × 4 = 48.
        for (var row = 0; row < height; row++)
            Array.Copy(texture.Pixels, ((y + row) * texture.Width + x) * 4, rows, row * info.RowBytes, info.RowBytes);

        // The pixmap holds a bare address, so the array must stay pinned until encoding is done.
        var handle = GCHandle.Alloc(rows, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException($"Could not encode {sprite.Name} as PNG.");
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            using var file = File.Create(path);
            data.SaveTo(file);
        }
        finally
        {
            handle.Free();
        }
    }
}
