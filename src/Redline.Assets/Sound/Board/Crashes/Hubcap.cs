namespace Redline.Assets.Sound;

/// <summary>
/// A hubcap, a thin pressed dish whose rim rings at a few inharmonic modes between ≈ 600 Hz and 4 kHz: it rolls
/// off along the road, then falls on its side and spins down like a coin. As it tilts over, its contact point
/// runs round the rim ever faster: the wobble rate grows as a power of the time left (the finite-time climb
/// of Euler's disk), each touch fainter, until the dish slaps flat and is still.
/// </summary>
internal static class Hubcap
{
    private static readonly float[] ModesHz = [640f, 1_480f, 2_630f, 3_910f];

    /// <summary>Rolling on its rim: the road's rumble, brighter with speed, and the little bumps it rides over.</summary>
    public static void Roll(float[] x, float from, float length, float level, uint seed)
    {
        var start = SoundFormat.Samples(from);
        var n = Math.Min(x.Length - start, SoundFormat.Samples(length));
        var road = new StateVariableFilter(500f, 0.7f);
        var rim = Bank();
        var turn = 0f;
        for (var k = 0; k < n; k++)
        {
            var u = (float)k / n;
            var speed = 1f - 0.6f * u;
            road.Tune(250f + 500f * speed, 0.7f);
            // A wheel cover 0.4 m across at ≈ 3 m/s turns about 2.5 times a second; it leans, so its rim presses
            // hardest once a turn, and a dent in it taps the road.
            turn += 2.5f * speed / SoundFormat.SampleRate;
            if (turn >= 1f) turn -= 1f;
            var press = 0.35f + 0.65f * MathF.Pow(0.5f + 0.5f * MathF.Cos(MathF.Tau * turn), 3f);
            var tap = turn < 0.004f ? 0.25f : 0f;
            var grit = Noise.White(seed, k);
            var y = road.Process(grit) * 0.08f * press + Ring(rim, grit * 0.05f * press + tap);
            x[start + k] += level * speed * y * MathF.Min(1f, k / 480f);
        }
        var dice = new Dice(Noise.Derive(seed, 1));
        for (var b = 0; b < 6; b++) Debris.Piece(x, from + length * dice.Unit(), level * 0.25f, metal: true, dice.Seed());
    }

    /// <summary>The spin-down and the final slap.</summary>
    public static void SpinDown(float[] x, float from, float length, float level, uint seed)
    {
        var start = SoundFormat.Samples(from);
        var n = Math.Min(x.Length - start, SoundFormat.Samples(length));
        var rim = Bank();
        var scrape = new StateVariableFilter(2_200f, 0.9f);
        var phase = 0.0;
        for (var k = 0; k < n; k++)
        {
            var u = (float)k / n;
            // 3 Hz at the start rising as (time left)^−0.8 to ≈ 50 Hz just before it settles.
            var rate = 3f * MathF.Pow(1.015f / (1.015f - u), 0.8f);
            phase += rate / SoundFormat.SampleRate;
            var wobble = (float)(phase - Math.Floor(phase));
            var touch = MathF.Pow(0.5f + 0.5f * MathF.Cos(MathF.Tau * wobble), 6f);
            var grit = Noise.White(seed, k);
            var y = touch * (0.15f * scrape.Process(grit) + Ring(rim, grit * 0.15f));
            x[start + k] += level * (1f - 0.4f * u) * y;
        }
        var end = from + length;
        Strike.Modes(x, SoundFormat.Samples(end), level, [.. ModesHz.Select((hz, k) => new Strike.Mode(hz * 0.99f, 0.35f / (1f + 0.4f * k), 0.5f / (1f + 0.5f * k)))]);
        Strike.Burst(x, SoundFormat.Samples(end), 0.02f, 1_800f, 0.8f, level, Noise.Derive(seed, 2));
        Debris.Bounce(x, end + 0.05f, 0.04f, 0.7f, level * 0.3f, metal: true, Noise.Derive(seed, 3));
    }

    /// <summary>The dish struck clear of the road, as it comes off the wheel.</summary>
    public static void Clang(float[] x, float at, float level, uint seed)
    {
        Strike.Modes(x, SoundFormat.Samples(at), level, [.. ModesHz.Select((hz, k) => new Strike.Mode(hz, 0.8f / (1f + 0.5f * k), 0.5f / (1f + 0.4f * k)))]);
        Strike.Burst(x, SoundFormat.Samples(at), 0.015f, 3_000f, 0.8f, 0.8f * level, seed);
    }

    private static StateVariableFilter[] Bank() => [.. ModesHz.Select(hz => new StateVariableFilter(hz, 30f))];

    private static float Ring(StateVariableFilter[] rim, float excitation)
    {
        var y = 0f;
        for (var k = 0; k < rim.Length; k++) y += rim[k].Process(excitation) / (1f + 0.5f * k);
        return y;
    }
}
