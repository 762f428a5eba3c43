namespace Redline.Assets.Sound;

/// <summary>One trumpet of an air horn and its valve (1 while open, per sample).</summary>
internal readonly record struct Trumpet(float Hz, float[] Valve)
{
    /// <summary>Trumpets on one valve, sounding together.</summary>
    public static Trumpet[] Chord(float[] valve, params float[] hz) => [.. hz.Select(f => new Trumpet(f, valve))];
}

/// <summary>
/// Compressed-air horns: air forces a diaphragm off its seat, the diaphragm slaps shut again, once per cycle;
/// the chopped flow is a narrow pulse, rich in odd and even harmonics, and the trumpet's bell shapes it. The
/// pressure takes tens of milliseconds to build: the note starts flat, thin and hissing, then locks and blares.
/// </summary>
internal static class AirHorn
{
    /// <param name="bellHz">The bell's lowest resonance; its others sit at ≈ 2.3× and 4.6×. Long truck bells sit near 500 Hz.</param>
    public static float[] Render(IReadOnlyList<Trumpet> trumpets, float bellHz, uint seed)
    {
        var length = trumpets[0].Valve.Length;
        var output = new float[length];
        for (var j = 0; j < trumpets.Count; j++) Blow(output, trumpets[j], Noise.Derive(seed, j));
        Biquad body = Biquad.HighPass(80f, 0.7f), bell = Biquad.Peak(bellHz, 1.2f, 6f);
        Biquad horn = Biquad.Peak(bellHz * 2.3f, 1.6f, 5f), flare = Biquad.Peak(bellHz * 4.6f, 2f, 3f);
        var air = new AirBand();
        for (var i = 0; i < length; i++)
            output[i] = air.Process(flare.Process(horn.Process(bell.Process(body.Process(output[i])))));
        return SirenVoice.Outdoors(output, 0.35f, Noise.Derive(seed, 99));
    }

    private static void Blow(float[] into, Trumpet trumpet, uint seed)
    {
        var pressure = 0f;
        var phase = 0.0;
        var wander = new OnePole(4f);
        var bright = new OnePole(500f);
        var hiss = new StateVariableFilter(3_000f, 0.8f);
        var previous = 0f;
        var dc = new DcBlocker();
        for (var i = 0; i < into.Length; i++)
        {
            // Air fills the horn in ≈ 60 ms and vents in ≈ 90 ms.
            var open = trumpet.Valve[i];
            pressure += (open - pressure) * (open > pressure ? 1f / (0.06f * SoundFormat.SampleRate) : 1f / (0.09f * SoundFormat.SampleRate));
            if (pressure < 1e-4f && open == 0f) continue;
            // A weak push sounds ≈ 8 % flat; the slight wander keeps two trumpets beating slowly against each other.
            var hz = trumpet.Hz * (0.92f + 0.08f * MathF.Sqrt(pressure)) * (1f + 0.02f * wander.LowPass(Noise.White(seed, i)));
            var dt = hz / SoundFormat.SampleRate;
            phase += dt;
            if (phase >= 1.0) phase -= 1.0;
            // Harder pressure shuts the diaphragm faster: a narrower, brighter pulse.
            var width = 0.45f - 0.2f * pressure;
            var tone = dc.Process(Shapers.SoftClip((1f + 2f * pressure) * Oscillator.Sample(Waveform.Pulse, (float)phase, dt, width)));
            // A weak flow is a soft, dull note; full pressure opens the blare.
            bright.SetCutoff(500f + 7_500f * pressure * pressure);
            tone = bright.LowPass(tone);
            // Hiss as the air rushes in before the diaphragm has locked, and a little all along.
            var rush = MathF.Max(0f, pressure - previous) * SoundFormat.SampleRate * 0.01f;
            previous = pressure;
            var noise = hiss.Process(Noise.White(Noise.Derive(seed, 1), i)) * (0.05f * pressure + MathF.Min(rush, 0.3f));
            into[i] += tone * pressure * pressure + noise;
        }
    }
}
