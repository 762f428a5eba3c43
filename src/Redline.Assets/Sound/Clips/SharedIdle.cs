using System.Runtime.CompilerServices;

using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// An engine's or a motor's idle is heard in two clips, its own loop and the end of its start, both at the idle
/// clip's level. Rendering and levelling are pure functions of the tuning, so the two share one render and one
/// levelling, made by whichever asks first and let go once both have it. What is shared is only ever read.
/// </summary>
internal static class SharedIdle
{
    /// <summary>The idle as rendered, the gain that levels it and the signal so gained and limited.</summary>
    public sealed record Level(float[] Raw, float Gain, float[] Limited);

    private sealed class Entry(Lazy<Level> level)
    {
        public readonly Lazy<Level> Level = level;
        public int Takers;
    }

    private static readonly ConditionalWeakTable<object, Entry> Levels = new();

    public static Level For<TTuning>(TTuning tuning, Func<TTuning, float[]> render) where TTuning : class
    {
        var entry = Levels.GetValue(tuning, t => new Entry(new Lazy<Level>(() => Leveled(render((TTuning)t)))));
        var level = entry.Level.Value;
        if (Interlocked.Increment(ref entry.Takers) == 2) Levels.Remove(tuning);
        return level;
    }

    /// <summary>The idle loop's clip.</summary>
    public static AudioClip Clip(string id, Level level) =>
        ClipMaster.FinishLeveled(id, (float[])level.Limited.Clone(), 1, 0, loops: true);

    private static Level Leveled(float[] raw)
    {
        var (gain, limited) = ClipMaster.Leveled(raw, 1, LoudnessTargets.Idle, x => Limiter.Apply(x, 1, ClipMaster.Ceiling, 0, loops: true), smallSpeaker: true);
        return new Level(raw, gain, limited);
    }
}
