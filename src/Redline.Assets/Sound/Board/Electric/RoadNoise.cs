namespace Redline.Assets.Sound;

/// <summary>
/// Tyres and wind as speed builds: the tread's roar (a broad low band with a hiss above it) grows with speed,
/// the wind with its square, both set to be about the whine's level at 100 km/h.
/// </summary>
internal static class RoadNoise
{
    public static void Add(float[] into, float[] kmh, float level, uint seed)
    {
        if (level <= 0f) return;
        var roar = new StateVariableFilter(380f, 0.5f);
        var tread = new StateVariableFilter(1_100f, 1.4f);
        var wind = new StateVariableFilter(2_000f, 0.5f);
        var rumble = new BrownNoise(seed);
        var air = new PinkNoise(Noise.Derive(seed, 1));
        var band = new AirBand();
        for (var i = 0; i < into.Length; i++)
        {
            var v = kmh[i] / 100f;
            var white = Noise.White(seed, i);
            var tyres = MathF.Pow(v, 1.2f) * (0.5f * roar.Process(white) + 0.4f * rumble.Next() + 0.15f * tread.Process(white));
            into[i] += band.Process(level * (tyres + 0.5f * v * v * wind.Process(air.Next())));
        }
    }
}
