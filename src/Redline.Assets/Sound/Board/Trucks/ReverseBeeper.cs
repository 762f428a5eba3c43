namespace Redline.Assets.Sound;

/// <summary>
/// A reversing alarm: a steady tone near 1.1 kHz (they sit at 1–1.2 kHz), on for half a second and off for half,
/// from a small weatherproof speaker: a square drive through a cone that resonates at the tone and passes little
/// below 600 Hz or above a few kHz.
/// </summary>
internal static class ReverseBeeper
{
    public const float ToneHz = 1_120f;
    public const float PeriodSeconds = 1f;
    public const float OnSeconds = 0.5f;

    public static float[] Render(float seconds)
    {
        var n = SoundFormat.Samples(seconds);
        var output = new float[n];
        var drive = new Oscillator(Waveform.Square);
        Biquad cone = Biquad.Peak(ToneHz, 3f, 8f), low = Biquad.HighPass(650f, 0.8f), top1 = Biquad.LowPass(4_000f, 0.54f), top2 = Biquad.LowPass(4_000f, 1.31f);
        var edge = SoundFormat.Samples(0.004f);
        var dc = new DcBlocker();
        for (var i = 0; i < n; i++)
        {
            var t = SoundFormat.Seconds(i);
            var inBeep = t % PeriodSeconds;
            var gate = inBeep < OnSeconds ? MathF.Min(1f, (SoundFormat.Samples(inBeep) + 1f) / edge) * MathF.Min(1f, SoundFormat.Samples(OnSeconds - inBeep) / (float)edge) : 0f;
            var y = top2.Process(top1.Process(low.Process(cone.Process(drive.Next(ToneHz) * gate))));
            output[i] = dc.Process(Shapers.SoftClip(1.6f * y));
        }
        return output;
    }
}
