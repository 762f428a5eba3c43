namespace Redline.Assets.Sound;

/// <summary>
/// One cylinder's way to the collector: its runner length (a delay), level and brightness differ a little
/// from its neighbours', which turns an even pulse train into an engine with a burble of its own.
/// </summary>
internal readonly record struct CylinderPath(float DelaySamples, float Level, float Edge)
{
    public static CylinderPath[] For(EngineTuning tuning)
    {
        var paths = new CylinderPath[tuning.Layout.Cylinders];
        var seed = Noise.Derive(tuning.Seed, 11);
        for (var c = 0; c < paths.Length; c++)
        {
            var u = tuning.Unevenness;
            var delayMs = tuning.HeaderMs * (1f + 0.45f * u * Noise.White(seed, c * 3));
            paths[c] = new CylinderPath(
                MathF.Max(2f, delayMs * 0.001f * SoundFormat.SampleRate),
                1f + 0.22f * u * Noise.White(seed, c * 3 + 1),
                1f + 0.5f * u * Noise.White(seed, c * 3 + 2));
        }
        return paths;
    }
}
