using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// From an opening's flow to the pressure at a listener: an opening small beside the wavelength radiates the
/// rate of change of its flow (rising 6 dB an octave, which is why a pipe end sounds bright, not a hum); once
/// the wavelength comes down to its size (ka ≈ 1, ≈ 1.6 kHz for a 70 mm pipe) the rise stops. The listener,
/// 5 m off at ear height, hears the road's reflection too, a little later and duller. A value type, so a
/// render loop can hold it in a local and keep its state in registers.
/// </summary>
internal struct Radiation
{
    private const float ListenerMetres = 5f;
    private const float ListenerHeight = 1.5f;
    private const float AirSoundSpeed = 343f;
    private const float GroundReflection = 0.5f;
    private const float PistonHz = 1_600f;

    private readonly SampleDelay ground = new(256);
    private readonly DelayTap groundDelay;
    private OnePole groundLoss = new(3_000f, EngineVoice.SampleRate);
    private OnePole piston = new(PistonHz, EngineVoice.SampleRate);

    /// <param name="sourceHeight">Height of the opening above the road, m.</param>
    public Radiation(float sourceHeight)
    {
        var direct = MathF.Sqrt(ListenerMetres * ListenerMetres + (ListenerHeight - sourceHeight) * (ListenerHeight - sourceHeight));
        var reflected = MathF.Sqrt(ListenerMetres * ListenerMetres + (ListenerHeight + sourceHeight) * (ListenerHeight + sourceHeight));
        groundDelay = ground.TapAt((reflected - direct) / AirSoundSpeed * EngineVoice.SampleRate);
    }

    /// <summary>The pressure at the listener for one sample of flow, scaled so a 100 Hz flow keeps its size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float flow, int sample)
    {
        var pressure = piston.HighPass(flow) * (PistonHz / 100f);
        var y = pressure + GroundReflection * groundLoss.LowPass(ground.Read(groundDelay, sample));
        ground.Write(pressure, sample);
        return y;
    }
}
