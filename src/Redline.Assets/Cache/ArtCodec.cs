/*
 * Converts sprites to and from the bytes that ArtCache keeps through AssetCache. The layout is 24
 * bytes of header, two integers and four floats, followed by the deflated pixels; Encode and
 * Decode must keep the same order. Decode answers null for a payload that does not fit this
 * layout, and StandIn makes a plain picture without reading anything.
 */
using System.IO.Compression;
using System.Numerics;
using System.Runtime.InteropServices;
using Redline.Platform;

namespace Redline.Assets;

/// <summary>A sprite in a cache file: its size and slice borders, then its pixels deflated.</summary>
internal sealed class ArtCodec : IAssetCodec<Sprite>
{
    public static readonly ArtCodec Instance = new();

    /// <summary>The side of the flat picture that stands in for one whose generator failed.</summary>
    public const int StandInSize = 16;

    public string Kind => "art";

    public byte[] Encode(Sprite sprite)
    {
        var texture = sprite.Texture;
        using var stream = new MemoryStream(texture.Pixels.Length / 4 + 64);
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(texture.Width);
            writer.Write(texture.Height);
            writer.Write(sprite.Border.X);
            writer.Write(sprite.Border.Y);
            writer.Write(sprite.Border.Z);
            writer.Write(sprite.Border.W);
        }
        // The block must close before ToArray, because disposing the deflater writes its last
        // bytes.
        using (var deflate = new DeflateStream(stream, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(texture.Pixels);
        return stream.ToArray();
    }

    public Sprite? Decode(string name, ReadOnlyMemory<byte> payload)
    {
        if (!MemoryMarshal.TryGetArray(payload, out var bytes)) return null;
        try
        {
            using var stream = new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false);
            using var reader = new BinaryReader(stream);
            var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
            var border = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            // Checked before allocating, so a damaged header cannot ask for a huge array. The
            // product is taken as a long to avoid overflow, and the limit of 67,108,864 pixels
            // keeps the byte count, four times that, within an int.
            if (width <= 0 || height <= 0 || (long)width * height > 1 << 26) return null;
            var pixels = new byte[width * height * 4];
            using var deflate = new DeflateStream(stream, CompressionMode.Decompress);
            deflate.ReadExactly(pixels);
            // Data left over after the last pixel means that size and pixels disagree, so the
            // payload is refused.
            if (deflate.ReadByte() >= 0) return null;
            return new Sprite(name, new Texture(name, width, height, pixels), new RectF(0, 0, width, height), border);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or ArgumentException)
        {
            return null;
        }
    }

    public Sprite StandIn(string name)
    {
        var pixels = new byte[StandInSize * StandInSize * 4];
        // Fills all 256 pixels with one opaque dark grey.
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)58, (byte)58, (byte)64, (byte)255);
        return new Sprite(name, new Texture(name, StandInSize, StandInSize, pixels));
    }
}
