using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound;

/// <summary>Every clip of the library, generated once (on all cores) for all the tests that measure them.</summary>
internal static class GeneratedSounds
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Clips = new(() =>
    {
        var ids = SoundLibrary.All;
        var clips = new AudioClip[ids.Count];
        Parallel.For(0, ids.Count, i => clips[i] = SoundLibrary.Generate(ids[i]));
        return ids.Select((id, i) => (id, clips[i])).ToDictionary(p => p.id, p => p.Item2);
    });

    public static AudioClip Get(string id) => Clips.Value[id];

    public static TheoryData<string> Ids(Func<string, bool> which)
    {
        var data = new TheoryData<string>();
        foreach (var id in SoundLibrary.All.Where(which)) data.Add(id);
        return data;
    }

    public static TheoryData<string> OfKind(SoundKind kind) => Ids(id => SoundLibrary.KindOf(id) == kind);

    /// <summary>The car (or the dashboard's engine, as a car without a horn) a car clip belongs to.</summary>
    public static float IdleFundamentalHz(string idleId) =>
        idleId.StartsWith("Dashboard", StringComparison.Ordinal)
            ? CarLineup.Dashboard.Layout.FiringFrequency(CarLineup.Dashboard.IdleRpm)
            : CarLineup.Cars[int.Parse(idleId.AsSpan(3, 2))].IdleFundamentalHz;
}
