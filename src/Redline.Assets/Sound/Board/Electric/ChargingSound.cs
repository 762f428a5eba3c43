namespace Redline.Assets.Sound;

/// <summary>
/// Plugging in: the charge flap pops, the plug slides in and seats with a clunk, the latch motor locks it, two
/// relays close, the charger's hum (100 Hz from the 50 Hz mains, its harmonics, a faint switching whine and a
/// fan) comes up, and a two-note chime confirms.
/// </summary>
internal static class ChargingSound
{
    private const float Seconds = 7f;
    private const float HumFrom = 2f;

    public static float[] Render()
    {
        var signal = new float[SoundFormat.Samples(Seconds)];
        // The flap: a plastic pop.
        Strike.Burst(signal, 0, 0.01f, 3_500f, 1f, 0.8f, 91);
        Strike.Modes(signal, 0, 0.5f, new Strike.Mode(1_300f, 0.04f, 1f), new Strike.Mode(2_900f, 0.02f, 0.5f));
        Slide(signal, SoundFormat.Samples(0.42f), SoundFormat.Samples(0.16f), 92);
        var seat = SoundFormat.Samples(0.6f);
        Strike.Thump(signal, seat, 150f, 80f, 0.07f, 1f);
        Strike.Burst(signal, seat, 0.03f, 1_200f, 0.9f, 0.9f, 93);
        LatchMotor(signal, SoundFormat.Samples(0.95f), SoundFormat.Samples(0.14f));
        Strike.Contact(signal, SoundFormat.Samples(1.09f), 0.7f, 94);
        Strike.Contact(signal, SoundFormat.Samples(1.6f), 0.8f, 95);
        Strike.Contact(signal, SoundFormat.Samples(1.75f), 0.7f, 96);
        ChargerHum(signal);
        Strike.Bell(signal, SoundFormat.Samples(2.6f), 880f, 1f, 0.3f);
        Strike.Bell(signal, SoundFormat.Samples(2.8f), 1_318.5f, 1.3f, 0.3f);
        // The clicks are raw noise: keep the band a microphone in the cabin hears.
        AirBand.Apply(signal);
        Cabin.Add(signal, 0.2f);
        return signal;
    }

    /// <summary>Metal contacts scraping into their sleeves: a band of noise that swells as the plug goes in.</summary>
    private static void Slide(float[] into, int at, int length, uint seed)
    {
        var band = new StateVariableFilter(2_200f, 1.2f);
        for (var k = 0; k < length; k++)
        {
            var u = (float)k / length;
            into[at + k] += 0.25f * u * u * band.Process(Noise.White(seed, k));
        }
    }

    /// <summary>The lock's small geared motor: a buzzing whirr ≈ 180 Hz with its gear rattle.</summary>
    private static void LatchMotor(float[] into, int at, int length)
    {
        var motor = new Oscillator(Waveform.Saw);
        var tone = new StateVariableFilter(900f, 0.8f);
        for (var k = 0; k < length; k++)
        {
            var u = (float)k / length;
            into[at + k] += 0.2f * MathF.Sin(MathF.PI * u) * tone.Process(motor.Next(160f + 40f * u));
        }
    }

    private static void ChargerHum(float[] into)
    {
        var from = SoundFormat.Samples(HumFrom);
        var fan = new StateVariableFilter(900f, 0.7f);
        var pink = new PinkNoise(97);
        for (var i = from; i < into.Length; i++)
        {
            var t = SoundFormat.Seconds(i);
            var level = MathF.Min(1f, (t - HumFrom) / 0.6f) * MathF.Min(1f, (Seconds - t) / 0.4f);
            // Magnetostriction hums at twice the mains frequency.
            var hum = Sine.Turns(100.0 * t) + 0.5f * Sine.Turns(200.0 * t) + 0.3f * Sine.Turns(300.0 * t + 0.2) + 0.015f * Sine.Turns(7_400.0 * t);
            var fanSpeed = MathF.Min(1f, (t - HumFrom) / 2.5f);
            into[i] += level * (0.12f * hum + 0.35f * fanSpeed * fan.Process(pink.Next()));
        }
    }
}
