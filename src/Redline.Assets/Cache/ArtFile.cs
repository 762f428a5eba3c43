/*
 * Stores sprites and loads them back through two entry points, Write and Read. Write deflates the
 * pixels first, because the header records the packed length, then lays down header, hash and
 * payload in that order. Read loads the whole file and hands it to Parse, which walks the same
 * fields in the same order, checks the hash, and only then inflates. Header and Parse therefore
 * have to change together.
 */
using System.IO.Compression;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using Redline.Platform;

namespace Redline.Assets;

/// <summary>
/// One cached sprite on disk: a header naming what it holds (sprite, toolkit and generator versions,
/// scale, size, slice borders), a SHA-256 of header and payload, then the pixels deflated. Any mismatch
/// or damage reads as absent, so the caller draws the picture again.
/// </summary>
internal static class ArtFile
{
    public readonly record struct Versions(int Toolkit, int Generator);

    /// <summary>
    /// AssetFile recognises these same eight bytes as an older format and answers Stale; other
    /// bytes here would make it answer Damaged, which AssetCache logs.
    /// </summary>
    private static readonly byte[] Magic = "REDLART1"u8.ToArray();
    private const int HashBytes = 32;

    public static void Write(string path, Sprite sprite, Versions version, ArtScale scale)
    {
        var texture = sprite.Texture;
        var payload = Deflate(texture.Pixels);
        var header = Header(sprite.Name, version, scale, texture.Width, texture.Height, sprite.Border, payload.Length);
        var hash = Hash(header, payload);

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Process and thread ids keep simultaneous writers of one path off each other's temporary
        // file, and staying in the target's folder lets the final move be a rename.
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
        {
            file.Write(header);
            file.Write(hash);
            file.Write(payload);
        }
        // Readers see the old file or the whole new one, never a half-written one.
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>The sprite if the file holds exactly this name, version and scale, undamaged; otherwise null.</summary>
    public static Sprite? Read(string path, string name, Versions version, ArtScale scale)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            // A truncated file surfaces here as EndOfStreamException and a broken deflate stream
            // as InvalidDataException; both become null.
            return Parse(bytes, name, version, scale);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or ArgumentException)
        {
            return null;
        }
    }

    private static Sprite? Parse(byte[] bytes, string name, Versions version, ArtScale scale)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
        if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) return null;
        // Arguments are evaluated left to right, so toolkit is read before generator, as Header
        // wrote them.
        if (new Versions(reader.ReadInt32(), reader.ReadInt32()) != version) return null;
        if (reader.ReadSingle() != scale.PixelsPerUnit) return null;
        if (reader.ReadString() != name) return null;
        var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
        var border = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        var payloadLength = reader.ReadInt32();
        // The name makes the header's length vary. A four-letter ASCII name gives 8 + 8 + 4 + 5 +
        // 8 + 16 + 4 = 53 bytes, so the hash starts at 53 and the payload at 85.
        var headerLength = (int)reader.BaseStream.Position;
        // The sum is taken as long so a huge stored length cannot wrap round. Demanding equality
        // also rejects trailing bytes and keeps the slices below within the array.
        if (width <= 0 || height <= 0 || payloadLength < 0 || headerLength + HashBytes + (long)payloadLength != bytes.Length) return null;

        var header = bytes.AsSpan(0, headerLength);
        var stored = bytes.AsSpan(headerLength, HashBytes);
        var payload = bytes.AsSpan(headerLength + HashBytes);
        if (!Hash(header, payload).AsSpan().SequenceEqual(stored)) return null;

        // Four bytes per pixel: a 64 by 32 sprite must inflate to exactly 8192 bytes.
        var pixels = Inflate(bytes, headerLength + HashBytes, width * height * 4);
        if (pixels is null) return null;
        var texture = new Texture(name, width, height, pixels);
        return new Sprite(name, texture, new RectF(0, 0, width, height), border);
    }

    private static byte[] Header(string name, Versions version, ArtScale scale, int width, int height, Vector4 border, int payloadLength)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(version.Toolkit);
            writer.Write(version.Generator);
            writer.Write(scale.PixelsPerUnit);
            writer.Write(name);
            writer.Write(width);
            writer.Write(height);
            writer.Write(border.X);
            writer.Write(border.Y);
            writer.Write(border.Z);
            writer.Write(border.W);
            writer.Write(payloadLength);
        }
        return stream.ToArray();
    }

    private static byte[] Hash(ReadOnlySpan<byte> header, ReadOnlySpan<byte> payload)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(header);
        hash.AppendData(payload);
        return hash.GetHashAndReset();
    }

    private static byte[] Deflate(byte[] pixels)
    {
        using var packed = new MemoryStream(pixels.Length / 4);
        // Disposing the deflater writes its last block, so the packed bytes are taken only after
        // this statement ends.
        using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
            deflate.Write(pixels);
        return packed.ToArray();
    }

    /// <summary>Exactly <paramref name="length"/> bytes, or null when the stream holds fewer or more.</summary>
    private static byte[]? Inflate(byte[] bytes, int offset, int length)
    {
        var pixels = new byte[length];
        using var deflate = new DeflateStream(new MemoryStream(bytes, offset, bytes.Length - offset, writable: false), CompressionMode.Decompress);
        // Too few bytes throws EndOfStreamException, which Read turns into null; the extra
        // ReadByte below catches too many, since it returns -1 only at the end.
        deflate.ReadExactly(pixels);
        return deflate.ReadByte() < 0 ? pixels : null;
    }
}
