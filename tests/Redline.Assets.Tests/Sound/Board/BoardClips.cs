using System.Collections.Concurrent;
using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound.Board;

/// <summary>Board clips made on first use, one by one, so a family's tests need not wait for the whole library.</summary>
internal static class BoardClips
{
    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> Made = new();

    public static AudioClip Get(string id) => Made.GetOrAdd(id, key => new Lazy<AudioClip>(() => SoundLibrary.Generate(key))).Value;
}
