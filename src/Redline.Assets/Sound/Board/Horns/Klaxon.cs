namespace Redline.Assets.Sound;

/// <summary>
/// An old-timer's motor horn: a small motor spins a toothed wheel that hammers a stud on a steel diaphragm.
/// Pressed, the motor winds up and the rasping pitch rises ("ah-oo"); released, it coasts down ("gah").
/// </summary>
internal static class Klaxon
{
    /// <summary>The hammering rate at full speed (≈ 420 Hz) and when the motor starts (≈ 110 Hz).</summary>
    private const float FullHz = 420f, StartHz = 110f;

    public static float[] Render(float seconds, uint seed, params (float Start, float Hold)[] presses)
    {
        var gate = Presses.Gate(seconds, presses);
        var output = new float[gate.Length];
        var speed = 0f;
        var phase = 0.0;
        var level = 0f;
        var jitter = new OnePole(300f);
        Biquad stud = Biquad.Peak(650f, 2.5f, 8f), diaphragm = Biquad.Peak(1_400f, 3f, 9f), bell = Biquad.Peak(2_600f, 3f, 5f);
        Biquad body = Biquad.HighPass(150f, 0.7f);
        var air = new AirBand();
        for (var i = 0; i < output.Length; i++)
        {
            // The motor winds up with a ≈ 0.22 s time constant and coasts down faster against the hammering.
            var on = gate[i] > 0.5f;
            speed += ((on ? 1f : 0f) - speed) / ((on ? 0.22f : 0.12f) * SoundFormat.SampleRate);
            level += ((on ? 1f : 0f) - level) / ((on ? 0.015f : 0.09f) * SoundFormat.SampleRate);
            // The teeth strike unevenly: a rough jitter of the period is the rasp.
            var hz = (StartHz + (FullHz - StartHz) * speed) * (1f + 0.06f * jitter.LowPass(Noise.White(seed, i)));
            var dt = hz / SoundFormat.SampleRate;
            phase += dt;
            if (phase >= 1.0) phase -= 1.0;
            var hit = Oscillator.Sample(Waveform.Pulse, (float)phase, dt, 0.18f);
            // Each strike also scrapes: noise riding on the hammer blows.
            var scrape = Noise.White(Noise.Derive(seed, 1), i) * (hit > 0f ? 0.5f : 0.1f);
            var x = Shapers.SoftClip(2.5f * (hit + scrape));
            output[i] = air.Process(bell.Process(diaphragm.Process(stud.Process(body.Process(x))))) * level;
        }
        return SirenVoice.Outdoors(output, 0.3f, Noise.Derive(seed, 2));
    }
}
