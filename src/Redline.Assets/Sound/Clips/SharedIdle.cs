using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// An engine's idle is heard in two clips, its own loop and the end of its start. Rendering is a pure function
/// of the tuning, so the two share one render, made by whichever asks first and let go once both have it.
/// The render is only ever read.
/// </summary>
internal static class SharedIdle
{
    private sealed class Entry(Lazy<float[]> render)
    {
        public readonly Lazy<float[]> Render = render;
        public int Takers;
    }

    private static readonly ConditionalWeakTable<EngineTuning, Entry> Renders = new();

    public static float[] For(EngineTuning tuning, Func<EngineTuning, float[]> render)
    {
        var entry = Renders.GetValue(tuning, t => new Entry(new Lazy<float[]>(() => render(t))));
        var samples = entry.Render.Value;
        if (Interlocked.Increment(ref entry.Takers) == 2) Renders.Remove(tuning);
        return samples;
    }
}
