using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// Which stretch of time a render covers. A looping render starts <c>warm-up</c> samples early and everything
/// random is read modulo the period, so filters, pipes and echoes are already in their steady state when the
/// kept part begins, and its last sample runs straight into its first.
/// </summary>
public readonly record struct Timeline(int Offset, int Length, int Period, int CyclesPerPeriod)
{
    public bool IsLoop => Period > 0;

    /// <summary>Samples before the kept part (the warm-up), which the caller drops.</summary>
    public int WarmUp => -Offset;

    public static Timeline OneShot(int length) => new(0, length, 0, 0);

    /// <summary>A one-off render that starts <paramref name="preRoll"/> samples early, so it opens already running.</summary>
    public static Timeline PreRolled(int length, int preRoll) => new(-preRoll, preRoll + length, 0, 0);

    /// <param name="cycles">Engine cycles (720°) in one period, when an engine is rendered; the rpm must make exactly that many.</param>
    public static Timeline Loop(int period, int warmUp, int cycles = 0) => new(-warmUp, warmUp + period, period, cycles);

    /// <summary>
    /// A loop of a whole number of 720° cycles (two turns) close to <paramref name="seconds"/> at about
    /// <paramref name="rpm"/>, and the exact rpm that fills it, so everything locked to the shaft repeats. The
    /// period is an even number of samples, so an engine made at half rate repeats too.
    /// </summary>
    public static (Timeline Time, double Rpm) LoopOfCycles(float rpm, float seconds, int warmUp)
    {
        var cycleSeconds = 120.0 / rpm;
        var cycles = Math.Max(1, (int)Math.Round(seconds / cycleSeconds));
        var period = 2 * (int)Math.Round(cycles * cycleSeconds * SoundFormat.SampleRate / 2);
        return (Loop(period, warmUp, cycles), cycles * 120.0 * SoundFormat.SampleRate / period);
    }

    /// <summary>
    /// For a loop, the factor that makes the shaft turn exactly its whole cycles in one period (1 otherwise):
    /// rpm arrives as floats, and their rounding would leave the last period's firings a hair off the first's.
    /// </summary>
    /// <param name="sampleRate">The rate of <paramref name="rpm"/> and of this timeline's samples.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double TurnScale(ReadOnlySpan<float> rpm, int sampleRate = SoundFormat.SampleRate)
    {
        if (CyclesPerPeriod == 0) return 1;
        var turns = 0.0;
        foreach (var r in rpm[^Period..]) turns += Math.Max(r, 1f) / 60.0 / sampleRate;
        return 2.0 * CyclesPerPeriod / turns;
    }

    /// <summary>The index into periodic sources for buffer sample <paramref name="i"/>.</summary>
    public int Source(int i)
    {
        var n = Offset + i;
        return IsLoop ? ((n % Period) + Period) % Period : n;
    }

    /// <summary>A rate that repeats exactly over the period: whole cycles of <paramref name="hz"/> in a loop, unchanged otherwise.</summary>
    public float Snap(float hz)
    {
        if (!IsLoop) return hz;
        var seconds = SoundFormat.Seconds(Period);
        return MathF.Max(1f, MathF.Round(hz * seconds)) / seconds;
    }

    /// <summary>A crank order that repeats exactly over the period (a whole number of turns in its <c>2 × cycles</c> crank turns).</summary>
    public float SnapOrder(float order) => CyclesPerPeriod > 0 ? MathF.Round(order * 2 * CyclesPerPeriod) / (2 * CyclesPerPeriod) : order;

    /// <summary>The kept part of a buffer rendered over this timeline.</summary>
    public float[] Kept(float[] rendered) => rendered.AsSpan(WarmUp).ToArray();
}
