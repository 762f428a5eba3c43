using System.Collections.Concurrent;
using Redline.Platform;

namespace Redline.Assets.Tests;

/// <summary>Every sprite drawn once at the default window's scale, on all cores, shared by the tests that only look.</summary>
internal static class BuiltArt
{
    public static readonly ArtScale Scale = new(0.5f);

    private static readonly Lazy<IReadOnlyDictionary<string, Sprite>> half = new(() =>
    {
        var made = new ConcurrentDictionary<string, Sprite>();
        Parallel.ForEach(ArtCatalogue.Names, name => made[name] = ArtCatalogue.Build(name, Scale));
        return made;
    });

    public static Sprite Get(string name) => half.Value[name];

    public static IEnumerable<Sprite> All => half.Value.Values;
}
