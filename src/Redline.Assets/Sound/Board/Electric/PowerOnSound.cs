namespace Redline.Assets.Sound;

/// <summary>
/// Switching on: the main contactors clunk shut, the DC link pre-charges with a rising converter whine, a
/// three-note chime (C6 E6 G6) and the drive's hum and coolant pump coming up under it, in a small cabin.
/// </summary>
internal static class PowerOnSound
{
    public static float[] Render()
    {
        const float seconds = 5f;
        var humIn = new Breakpoints((0f, 0f), (0.4f, 0f), (2f, 1f));
        var length = SoundFormat.Samples(seconds);
        var still = new float[length];
        var hum = new float[length];
        humIn.Fill(hum);
        var signal = ElectricDrive.Render(BoardEv.Motor, still, still, hum, Timeline.OneShot(length));
        Strike.Contact(signal, 0, 1.3f, 81);
        Strike.Thump(signal, 0, 95f, 60f, 0.08f, 0.6f);
        Strike.Contact(signal, SoundFormat.Samples(0.28f), 1f, 82);
        ConverterWhine(signal, SoundFormat.Samples(0.05f), SoundFormat.Samples(1.1f));
        float[] chime = [1_046.5f, 1_318.5f, 1_568f];
        for (var k = 0; k < chime.Length; k++) Strike.Bell(signal, SoundFormat.Samples(0.75f + 0.17f * k), chime[k], 1.3f, 0.35f);
        Cabin.Add(signal, 0.25f);
        return signal;
    }

    /// <summary>The DC-DC converter starting: a thin whine rising 300 Hz → 2 kHz as the link charges, then gone.</summary>
    private static void ConverterWhine(float[] into, int at, int length)
    {
        var phase = 0.0;
        for (var k = 0; k < length && at + k < into.Length; k++)
        {
            var u = (float)k / length;
            phase += (300f + 1_700f * MathF.Sqrt(u)) / SoundFormat.SampleRate;
            into[at + k] += 0.06f * MathF.Sin(MathF.PI * u) * (Sine.Turns(phase) + 0.3f * Sine.Turns(3 * phase));
        }
    }
}
