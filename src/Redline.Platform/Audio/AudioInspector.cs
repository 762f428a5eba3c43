using Redline.Platform.Automation;

namespace Redline.Platform;

/// <summary>What is sounding, for scripts, tests and the tree dump; read on the main thread.</summary>
public sealed class AudioInspector
{
    private readonly AudioSystem system;

    internal AudioInspector(AudioSystem system) => this.system = system;

    /// <summary>Whether a source's clip or a one-shot whose id matches the pattern (<c>*</c> for any run) is playing.</summary>
    public bool IsPlaying(string idPattern)
    {
        foreach (var source in system.Sources())
        {
            if (source is { IsPlaying: true, Clip: { } clip } && ClipPattern.Matches(idPattern, clip.Id)) return true;
            foreach (var oneShot in source.OneShotsPlaying())
                if (ClipPattern.Matches(idPattern, oneShot.Id)) return true;
        }
        return false;
    }

    /// <summary>Every enabled source on an active node, by node path.</summary>
    public IReadOnlyList<AudioSourceInfo> Sources() =>
        system.Sources().Select(Describe).OrderBy(info => info.NodePath, StringComparer.Ordinal).ToList();

    public static AudioSourceInfo Describe(AudioSource source) => new(
        source.Node.Path,
        source.Clip?.Id,
        source.IsPlaying,
        source.Volume,
        source.Loop,
        source.Mute,
        source.Time,
        source.OneShotsPlaying().Select(clip => clip.Id).ToList());
}
