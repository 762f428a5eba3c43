namespace Redline.Assets.Sound;

/// <summary>
/// One cylinder's way to the collector: its runner's length and the level and brightness of its combustion
/// differ a little from its neighbours', which turns an even pulse train into an engine with a burble of its own.
/// </summary>
internal readonly record struct CylinderPath(float RunnerMetres, float Level, float Edge)
{
    public static CylinderPath[] For(EngineTuning tuning)
    {
        var paths = new CylinderPath[tuning.Layout.Cylinders];
        var seed = Noise.Derive(tuning.Seed, 11);
        var spread = tuning.Exhaust.RunnerSpread;
        for (var c = 0; c < paths.Length; c++)
        {
            paths[c] = new CylinderPath(
                tuning.Exhaust.RunnerMetres * (1f + 0.4f * spread * Noise.White(seed, c * 3)),
                1f + 0.25f * spread * Noise.White(seed, c * 3 + 1),
                1f + 0.5f * spread * Noise.White(seed, c * 3 + 2));
        }
        return paths;
    }
}
