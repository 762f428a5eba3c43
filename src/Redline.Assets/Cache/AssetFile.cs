using System.Security.Cryptography;
using System.Text;

namespace Redline.Assets;

/// <summary>
/// The one file format of every cached asset: a header naming what it holds (kind, name, the generator's
/// version), a SHA-256 of header and payload, then the payload the asset's codec wrote. A file is taken
/// only when it holds exactly the asked name and version and its checksum holds.
/// </summary>
internal static class AssetFile
{
    private static readonly byte[] Magic = "RLASSET1"u8.ToArray();

    /// <summary>Pictures cached before this format: out of date, not damaged, so replacing them is not news.</summary>
    private static readonly byte[] OlderArtMagic = "REDLART1"u8.ToArray();
    private const int HashBytes = 32;

    public enum Verdict { Current, Missing, Stale, Damaged, NotAFile }

    /// <summary>Writes the whole file to <paramref name="file"/>, the payload without a copy of it.</summary>
    public static void Write(Stream file, AssetStamp stamp, ReadOnlySpan<byte> payload)
    {
        var header = Header(stamp, payload.Length);
        file.Write(header);
        file.Write(Hash(header, payload));
        file.Write(payload);
    }

    /// <summary>The whole file as bytes (tests write files of their own with it).</summary>
    public static byte[] Compose(AssetStamp stamp, ReadOnlySpan<byte> payload)
    {
        using var stream = new MemoryStream();
        Write(stream, stamp, payload);
        return stream.ToArray();
    }

    private static byte[] Header(AssetStamp stamp, int payloadLength)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write(stamp.Kind);
            writer.Write(stamp.Name);
            writer.Write(stamp.Version);
            writer.Write(payloadLength);
        }
        return stream.ToArray();
    }

    /// <summary>Reads the file at <paramref name="path"/>; the payload is set only for a current file.</summary>
    public static Verdict Read(string path, AssetStamp stamp, out ReadOnlyMemory<byte> payload)
    {
        payload = default;
        if (Directory.Exists(path)) return Verdict.NotAFile;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return Verdict.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Verdict.Damaged;
        }
        return Parse(bytes, stamp, out payload);
    }

    private static Verdict Parse(byte[] bytes, AssetStamp stamp, out ReadOnlyMemory<byte> payload)
    {
        payload = default;
        try
        {
            using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
            var magic = reader.ReadBytes(Magic.Length);
            if (magic.AsSpan().SequenceEqual(OlderArtMagic)) return Verdict.Stale;
            if (!magic.AsSpan().SequenceEqual(Magic)) return Verdict.Damaged;
            var found = new AssetStamp(reader.ReadString(), reader.ReadString(), reader.ReadString());
            var length = reader.ReadInt32();
            var headerLength = (int)reader.BaseStream.Position;
            if (length < 0 || headerLength + HashBytes + (long)length != bytes.Length) return Verdict.Damaged;
            var body = bytes.AsSpan(headerLength + HashBytes);
            if (!Hash(bytes.AsSpan(0, headerLength), body).AsSpan().SequenceEqual(bytes.AsSpan(headerLength, HashBytes))) return Verdict.Damaged;
            // A whole file of another version or name is out of date, not damaged.
            if (found != stamp) return Verdict.Stale;
            payload = bytes.AsMemory(headerLength + HashBytes);
            return Verdict.Current;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException)
        {
            return Verdict.Damaged;
        }
    }

    private static byte[] Hash(ReadOnlySpan<byte> header, ReadOnlySpan<byte> payload)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(header);
        hash.AppendData(payload);
        return hash.GetHashAndReset();
    }
}
