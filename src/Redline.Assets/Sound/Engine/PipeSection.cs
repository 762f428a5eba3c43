using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// A length of pipe ending in a change of section: the wave runs to the join and part of it comes back
/// (round trip 2L/c), inverted where the pipe opens out, a little duller each time. Its resonances sit at odd
/// multiples of c/4L and move with the gas temperature; the delay is fractional so they glide, not step.
/// A value type, so a render loop can hold it in a local and keep its state in registers.
/// </summary>
internal struct PipeSection
{
    private readonly SampleDelay line = new(1_024);
    private readonly float metres;
    private readonly float reflection;
    private readonly int sampleRate;
    private OnePole loss;
    private DelayTap roundTrip;

    /// <param name="reflection">At the far join: negative where the pipe opens out (a larger section or the air).</param>
    /// <param name="sampleRate">The rate of the samples it carries.</param>
    public PipeSection(float metres, float reflection, float lossHz, int sampleRate)
    {
        this.metres = metres;
        this.reflection = reflection;
        this.sampleRate = sampleRate;
        loss = new OnePole(lossHz, sampleRate);
        roundTrip = line.TapAt(2f * metres / 500f * sampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Tune(float soundSpeed) => roundTrip = line.TapAt(2f * metres / soundSpeed * sampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x, int sample)
    {
        var y = x + reflection * loss.LowPass(line.Read(roundTrip, sample));
        line.Write(y, sample);
        return y;
    }
}
