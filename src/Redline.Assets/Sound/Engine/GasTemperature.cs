namespace Redline.Assets.Sound;

/// <summary>
/// The exhaust gas temperature, which sets how fast sound runs in the pipes and so where every pipe
/// resonance sits: ≈ 700 K at idle, ≈ 1,150 K flat out near the top. The pipes heat and cool over about a
/// second; a loop starts at the temperature it settles to, so nothing drifts through it.
/// </summary>
internal struct GasTemperature
{
    private static readonly float Rate = 1f / (1.2f * EngineVoice.SampleRate);
    private float kelvin;

    public GasTemperature(float rpmShare, float load) => kelvin = Target(rpmShare, load);

    public readonly float Kelvin => kelvin;

    /// <summary>Speed of sound in the hot gas, m/s (≈ 20 √T for exhaust gas).</summary>
    public readonly float SoundSpeed => 20.05f * MathF.Sqrt(kelvin);

    /// <summary>Moves toward the temperature of this running state, <paramref name="samples"/> samples on.</summary>
    public void Follow(float rpmShare, float load, int samples) => kelvin += (Target(rpmShare, load) - kelvin) * MathF.Min(1f, samples * Rate);

    private static float Target(float rpmShare, float load) => 640f + 300f * Math.Clamp(load, 0f, 1f) + 230f * Math.Clamp(rpmShare, 0f, 1.2f);
}
