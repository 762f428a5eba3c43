using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>One side's muffler and tailpipe: its chambers in series, the packing, the side resonator and the pipe to the air.</summary>
internal sealed class Muffler
{
    // The gas has cooled to ≈ 0.7 of its port temperature by the tail.
    private const float TailSoundSpeed = 0.84f;

    private readonly int chamberCount;
    private readonly bool hasResonator;
    // Up to three chambers, each in a field of its own so the render loop holds all of them in locals at once.
    private ExpansionChamber first;
    private ExpansionChamber second;
    private ExpansionChamber third;
    private PipeSection tailpipe;
    private Biquad resonator;
    private OnePole packing;

    public Muffler(ExhaustDesign design)
    {
        chamberCount = design.ChamberMetres.Length;
        if (chamberCount is < 1 or > 3) throw new ArgumentException("A muffler has one to three chambers.", nameof(design));
        first = Chamber(design, 0);
        if (chamberCount > 1) second = Chamber(design, 1);
        if (chamberCount > 2) third = Chamber(design, 2);
        // The open end sends back a little over half of the wave at low frequencies, less as they rise.
        tailpipe = new PipeSection(design.TailpipeMetres, -0.55f, 3_000f);
        hasResonator = design.ResonatorHz > 0f;
        if (hasResonator) resonator = Biquad.Peak(design.ResonatorHz, 3f, -14f);
        packing = new OnePole(design.PackingHz);
    }

    private static ExpansionChamber Chamber(ExhaustDesign design, int index) =>
        new(design.ChamberMetres[index], design.ChamberRatio, design.PackingHz * 1.6f);

    /// <summary>A block of one side's flow in place, into the pressure at its tailpipe's end.</summary>
    /// <param name="start">The block's first buffer sample.</param>
    /// <param name="soundSpeeds">The ports' speed of sound for each control step.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Process(int start, Span<float> x, ReadOnlySpan<float> soundSpeeds)
    {
        // Every stage in one loop: each has a feedback of its own, and side by side the processor overlaps them.
        var (a, b, c, tail, pack, resonance) = (first, second, third, tailpipe, packing, resonator);
        for (var i = 0; i < x.Length; i++)
        {
            if (i % EngineControl.Every == 0)
            {
                var speed = soundSpeeds[i / EngineControl.Every];
                a.Tune(speed);
                if (chamberCount > 1) b.Tune(speed);
                if (chamberCount > 2) c.Tune(speed);
                tail.Tune(speed * TailSoundSpeed);
            }
            var sample = start + i;
            var y = a.Process(x[i], sample);
            if (chamberCount > 1) y = b.Process(y, sample);
            if (chamberCount > 2) y = c.Process(y, sample);
            y = pack.LowPass(y);
            if (hasResonator) y = resonance.Process(y);
            x[i] = tail.Process(y, sample);
        }
        (first, second, third, tailpipe, packing, resonator) = (a, b, c, tail, pack, resonance);
    }
}
