namespace Redline.Assets.Sound;

/// <summary>
/// A patrol car calling attention: the radio's squelch and talk-permit beeps, two short "whoop" chirps of the
/// siren, the radio's end tones, a burst of yelp, and the squelch closing.
/// </summary>
internal static class RadioChirp
{
    private const float Seconds = 4.2f;

    public static float[] Render(uint seed)
    {
        var radio = new float[SoundFormat.Samples(Seconds)];
        Squelch(radio, 0f, 0.18f, Noise.Derive(seed, 1));
        // A talk-permit: three quick beeps near 1 kHz.
        foreach (var at in new[] { 0.22f, 0.34f, 0.46f }) Beep(radio, at, 0.07f, 1_020f);
        Squelch(radio, 1.75f, 0.26f, Noise.Derive(seed, 2));
        Beep(radio, 2.05f, 0.12f, 1_200f);
        Beep(radio, 2.19f, 0.16f, 800f);
        Squelch(radio, 3.8f, 0.2f, Noise.Derive(seed, 3));
        RadioSpeaker(radio);

        var siren = new float[radio.Length];
        // A chirp is one fast whoop, 700 → 1,700 → 700 Hz in 0.3 s; the burst is four yelps at 200 cycles/min.
        var whoop = SirenPitch.Wail(700f, 1_700f, 200f, 0.35f);
        AddSiren(siren, 0.75f, 0.3f, whoop);
        AddSiren(siren, 1.15f, 0.3f, whoop);
        AddSiren(siren, 2.5f, 1.2f, SirenPitch.Yelp(725f, 1_600f, 200f));
        SirenVoice.Outdoors(siren, SirenTone.American.Room, Noise.Derive(seed, 4));

        for (var i = 0; i < radio.Length; i++) radio[i] = 0.45f * radio[i] + siren[i];
        return radio;
    }

    /// <summary>Squelch opening: hiss with the crackle of a weak carrier, starting with the key-up's click.</summary>
    private static void Squelch(float[] into, float at, float seconds, uint seed)
    {
        var start = SoundFormat.Samples(at);
        var length = SoundFormat.Samples(seconds);
        var crackle = new OnePole(30f);
        for (var k = 0; k < length && start + k < into.Length; k++)
        {
            var flutter = 0.5f + 2.5f * MathF.Abs(crackle.LowPass(Noise.White(Noise.Derive(seed, 1), k)));
            var edge = MathF.Min(1f, MathF.Min(k, length - k) / (0.003f * SoundFormat.SampleRate));
            into[start + k] += Noise.White(seed, k) * flutter * edge * 0.8f;
        }
        Strike.Burst(into, start, 0.01f, 1_800f, 1.5f, 1.5f, Noise.Derive(seed, 2));
    }

    private static void Beep(float[] into, float at, float seconds, float hz)
    {
        var start = SoundFormat.Samples(at);
        var length = SoundFormat.Samples(seconds);
        var ramp = 0.003f * SoundFormat.SampleRate;
        for (var k = 0; k < length && start + k < into.Length; k++)
            into[start + k] += Sine.Turns(k * hz / SoundFormat.SampleRate) * MathF.Min(1f, MathF.Min(k, length - k) / ramp);
    }

    /// <summary>A small overdriven cabin speaker behind a narrow radio channel (≈ 350–2,800 Hz).</summary>
    private static void RadioSpeaker(float[] x)
    {
        Biquad low1 = Biquad.HighPass(350f, 0.54f), low2 = Biquad.HighPass(350f, 1.31f);
        Biquad high1 = Biquad.LowPass(2_800f, 0.54f), high2 = Biquad.LowPass(2_800f, 1.31f);
        for (var i = 0; i < x.Length; i++)
            x[i] = high2.Process(high1.Process(Shapers.SoftClip(2.5f * low2.Process(low1.Process(x[i])))));
    }

    private static void AddSiren(float[] into, float at, float seconds, Func<float, float> pitch)
    {
        var start = SoundFormat.Samples(at);
        var burst = SirenVoice.Dry(pitch, SoundFormat.Samples(seconds), SirenTone.American);
        var ramp = 0.006f * SoundFormat.SampleRate;
        for (var k = 0; k < burst.Length; k++)
            into[start + k] += burst[k] * MathF.Min(1f, (burst.Length - k) / ramp);
    }
}
