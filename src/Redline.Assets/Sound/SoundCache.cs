using System.Security.Cryptography;
using System.Text;
using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// Generated clips kept on disk (the app passes <c>&lt;data dir&gt;/cache/sounds</c>), one file per id named with
/// <see cref="SoundLibrary.GeneratorVersion"/>, so a new version never reads an old file. Each file ends with a
/// SHA-256 of its contents: a damaged or truncated file is regenerated and rewritten rather than played.
/// Files are written to a temporary name and moved into place, so a reader never sees half a file.
/// </summary>
public sealed class SoundCache(string folder)
{
    private static readonly byte[] Magic = "RLSND1"u8.ToArray();
    private const int HashBytes = 32;

    public string Folder { get; } = folder;

    public string PathOf(string id) => Path.Combine(Folder, $"{id}.v{SoundLibrary.GeneratorVersion}.clip");

    /// <summary>The clip from its cache file if that is whole and current, else generated and stored.</summary>
    public AudioClip Load(string id)
    {
        // Only library ids make file names, so a stray id never reaches outside the cache folder.
        if (!SoundLibrary.Contains(id)) throw new KeyNotFoundException($"No sound has the id '{id}'.");
        var path = PathOf(id);
        if (File.Exists(path))
        {
            if (TryRead(File.ReadAllBytes(path), id) is { } cached) return cached;
            Log.Warning($"Sound cache file {path} is damaged; generating {id} again.");
        }
        var clip = SoundLibrary.Generate(id);
        Store(clip);
        return clip;
    }

    /// <summary>Every clip of the library, on all cores when <paramref name="parallel"/>.</summary>
    public IReadOnlyDictionary<string, AudioClip> LoadAll(IReadOnlyList<string> ids, bool parallel = true)
    {
        var clips = new AudioClip[ids.Count];
        Directory.CreateDirectory(Folder);
        if (parallel) Parallel.For(0, ids.Count, i => clips[i] = Load(ids[i]));
        else for (var i = 0; i < ids.Count; i++) clips[i] = Load(ids[i]);
        var byId = new Dictionary<string, AudioClip>(ids.Count);
        for (var i = 0; i < ids.Count; i++) byId[ids[i]] = clips[i];
        return byId;
    }

    private void Store(AudioClip clip)
    {
        Directory.CreateDirectory(Folder);
        foreach (var old in Directory.EnumerateFiles(Folder, $"{clip.Id}.v*.clip"))
            if (old != PathOf(clip.Id)) File.Delete(old);
        var temporary = Path.Combine(Folder, $"{clip.Id}.{Guid.NewGuid():N}.tmp");
        File.WriteAllBytes(temporary, Encode(clip));
        File.Move(temporary, PathOf(clip.Id), overwrite: true);
    }

    public static byte[] Encode(AudioClip clip)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            w.Write(SoundLibrary.GeneratorVersion);
            w.Write(clip.Id);
            w.Write(clip.Channels);
            w.Write(clip.SampleRate);
            w.Write(clip.LoopStartFrame);
            w.Write(clip.Samples.Length);
            foreach (var s in clip.Samples) w.Write(s);
        }
        var body = stream.ToArray();
        return [.. body, .. SHA256.HashData(body)];
    }

    /// <summary>The clip in <paramref name="bytes"/>, or null unless they are whole, current and for <paramref name="id"/>.</summary>
    public static AudioClip? TryRead(byte[] bytes, string id)
    {
        if (bytes.Length < Magic.Length + HashBytes) return null;
        var body = bytes.AsSpan(0, bytes.Length - HashBytes);
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(bytes.AsSpan(bytes.Length - HashBytes))) return null;
        try
        {
            using var r = new BinaryReader(new MemoryStream(bytes, 0, body.Length), Encoding.UTF8);
            if (!r.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) return null;
            if (r.ReadInt32() != SoundLibrary.GeneratorVersion || r.ReadString() != id) return null;
            var channels = r.ReadInt32();
            var sampleRate = r.ReadInt32();
            var loopStart = r.ReadInt32();
            var count = r.ReadInt32();
            if (count < 0 || count * 2L != body.Length - r.BaseStream.Position) return null;
            var samples = new short[count];
            for (var i = 0; i < count; i++) samples[i] = r.ReadInt16();
            return new AudioClip(id, samples, channels, sampleRate, loopStart);
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentException or IOException)
        {
            return null;
        }
    }
}
