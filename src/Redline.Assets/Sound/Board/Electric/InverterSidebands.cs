namespace Redline.Assets.Sound;

/// <summary>
/// The inverter's switching heard through the motor: a 5.2 kHz carrier with sidebands two and four electrical
/// orders either side, which spread apart as the motor speeds up; loudest pulling away, when the modulation
/// pattern is coarsest, and under torque.
/// </summary>
internal static class InverterSidebands
{
    private const float CarrierHz = 5_200f;

    /// <param name="polePairs">Electrical turns per rotor turn.</param>
    public static void Add(float[] into, float[] motorRpm, float[] torque, float level, float polePairs)
    {
        if (level <= 0f) return;
        var electrical = 0.0;
        var carrier = 0.0;
        var air = new AirBand();
        for (var i = 0; i < into.Length; i++)
        {
            electrical += motorRpm[i] / 60.0 * polePairs / SoundFormat.SampleRate;
            carrier += CarrierHz / (double)SoundFormat.SampleRate;
            var c = carrier - Math.Floor(carrier);
            var e2 = 2 * electrical;
            var cluster = Sine.Turns(c + e2) + Sine.Turns(c - e2) + 0.45f * (Sine.Turns(c + 2 * e2) + Sine.Turns(c - 2 * e2)) + 0.3f * Sine.Turns(c);
            var pullingAway = 1f / (1f + motorRpm[i] / 4_000f);
            into[i] += air.Process(level * 0.03f * cluster * Math.Clamp(torque[i], 0f, 1f) * pullingAway * MathF.Min(1f, motorRpm[i] / 150f));
        }
    }
}
