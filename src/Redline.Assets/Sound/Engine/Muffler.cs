using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>One side's muffler and tailpipe: its chambers in series, the packing, the side resonator and the pipe to the air.</summary>
internal sealed class Muffler
{
    private readonly ExpansionChamber[] chambers;
    private readonly PipeSection tailpipe;
    private readonly bool hasResonator;
    private Biquad resonator;
    private OnePole packing;

    public Muffler(ExhaustDesign design)
    {
        chambers = [.. design.ChamberMetres.Select(m => new ExpansionChamber(m, design.ChamberRatio, design.PackingHz * 1.6f))];
        // The open end sends back a little over half of the wave at low frequencies, less as they rise.
        tailpipe = new PipeSection(design.TailpipeMetres, -0.55f, 3_000f);
        hasResonator = design.ResonatorHz > 0f;
        if (hasResonator) resonator = Biquad.Peak(design.ResonatorHz, 3f, -14f);
        packing = new OnePole(design.PackingHz);
    }

    public void Tune(float soundSpeed)
    {
        foreach (var c in chambers) c.Tune(soundSpeed);
        // The gas has cooled to ≈ 0.7 of its port temperature by the tail.
        tailpipe.Tune(soundSpeed * 0.84f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        foreach (var c in chambers) x = c.Process(x);
        x = packing.LowPass(x);
        if (hasResonator) x = resonator.Process(x);
        return tailpipe.Process(x);
    }
}
