namespace Redline.Assets.Sound;

/// <summary>
/// A vehicle passing a listener along a straight line, left to right: each ear hears the source as it was one
/// travel time ago (so the pitch falls through the pass, the Doppler shift), 1/r quieter with distance, duller
/// far off (air absorption) and panned by the angle, with the head's shadow on the far ear.
/// </summary>
/// <param name="SpeedMps">Along the line.</param>
/// <param name="ClosestMetres">Distance from the listener at the closest point.</param>
/// <param name="PassSeconds">Clip time at which the vehicle is level with the listener.</param>
internal readonly record struct PassBy(float SpeedMps, float ClosestMetres, float PassSeconds)
{
    private const float SoundSpeed = 343f;
    private const float EarMetres = 0.09f;
    private const float PanWidth = 0.8f;

    /// <summary>How long before clip time 0 the source must start, so the first sound heard was already emitted.</summary>
    public float LeadSeconds => (float)(Distance(0, 0f) / SoundSpeed) + 0.05f;

    /// <param name="source">The vehicle's own sound; sample 0 is emitted <see cref="LeadSeconds"/> before clip time 0.</param>
    /// <returns>Interleaved stereo of <paramref name="frames"/> frames.</returns>
    public float[] Hear(float[] source, int frames)
    {
        var output = new float[frames * 2];
        for (var channel = 0; channel < 2; channel++)
        {
            var ear = channel == 0 ? -EarMetres : EarMetres;
            var air = new OnePole(16_000f);
            var emitted = -ClosestMetres / (double)SoundSpeed;
            for (var f = 0; f < frames; f++)
            {
                // Double time: a float clock 8 s in would jitter the read by ≈ 0.05 samples, audible fizz at 10 kHz.
                var heard = (double)f / SoundFormat.SampleRate;
                // The emission time solves t_e = t − r(t_e) / c; a few fixed-point steps converge (v / c < 0.2).
                for (var step = 0; step < 4; step++) emitted = heard - Distance(emitted, ear) / SoundSpeed;
                var r = (float)Distance(emitted, ear);
                var side = (float)(Position(emitted) - ear) / r;
                var pan = MathF.Sqrt(0.5f * (1f + (channel == 0 ? -PanWidth : PanWidth) * side));
                air.SetCutoff(2_500f + 13_500f * ClosestMetres / r);
                output[f * 2 + channel] = air.LowPass(Read(source, (emitted + LeadSeconds) * SoundFormat.SampleRate)) * pan * ClosestMetres / r;
            }
        }
        return output;
    }

    private double Position(double emitted) => SpeedMps * (emitted - PassSeconds);

    private double Distance(double emitted, float ear)
    {
        var x = Position(emitted) - ear;
        return Math.Sqrt(x * x + ClosestMetres * ClosestMetres);
    }

    private static float Read(float[] source, double index)
    {
        var whole = (int)Math.Floor(index);
        if (whole < 0 || whole + 1 >= source.Length) return 0f;
        var frac = (float)(index - whole);
        return source[whole] + (source[whole + 1] - source[whole]) * frac;
    }
}
