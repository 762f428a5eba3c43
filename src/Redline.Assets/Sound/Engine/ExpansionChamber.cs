using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// A muffler chamber: the pipe opens into a larger can and narrows again, and the wave trapped between the
/// two steps rings back and forth (each end reflects R = (m − 1)/(m + 1) of it, m the area ratio). What gets
/// through is the classic transmission loss: whole at multiples of c/2L, deepest in between. Lows pass whole.
/// A value type, so a render loop can hold it in a local and keep its state in registers.
/// </summary>
internal struct ExpansionChamber
{
    private readonly SampleDelay line = new(512);
    private readonly float metres;
    private readonly float feedback;
    private OnePole packing;
    private DelayTap roundTrip;

    public ExpansionChamber(float metres, float areaRatio, float packingHz)
    {
        this.metres = metres;
        var r = (areaRatio - 1f) / (areaRatio + 1f);
        feedback = r * r;
        packing = new OnePole(packingHz);
        roundTrip = line.TapAt(2f * metres / 450f * SoundFormat.SampleRate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Tune(float soundSpeed) => roundTrip = line.TapAt(2f * metres / soundSpeed * SoundFormat.SampleRate);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x, int sample)
    {
        var y = (1f - feedback) * x + feedback * packing.LowPass(line.Read(roundTrip, sample));
        line.Write(y, sample);
        return y;
    }
}
