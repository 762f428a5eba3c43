namespace Redline.Assets.Sound;

/// <summary>
/// The board's electric car: speed, torque and standing hum over clip time, rendered by the cars' own electric
/// drive, with the inverter's switching sidebands and the tyres and wind laid over it. The drive opens from a
/// short pre-roll so the hum is already running at the first sample.
/// </summary>
internal sealed class BoardEv
{
    /// <summary>A 9:1 reduction and a 2.1 m tyre circumference: 9 × 60 / (3.6 × 2.1) ≈ 71 motor rpm per km/h.</summary>
    public const float MotorRpmPerKmh = 9f * 60f / (3.6f * 2.1f);

    /// <summary>
    /// Eight pole pairs make the whine 16 orders of the rotor: ≈ 190 Hz at 10 km/h, ≈ 1.9 kHz at 100 km/h,
    /// ≈ 3 kHz at 160 km/h, where road and wind reach their top (11,500 motor rpm).
    /// </summary>
    public static readonly MotorTuning Motor = new()
    {
        Name = "board electric", HumHz = 100f, TopMotorRpm = 11_500f, WhineOrder = 16f, SlotOrder = 48f, GearOrder = 23f, InverterHz = 4_000f, Seed = 701,
    };

    private static readonly int PreRoll = SoundFormat.Samples(0.3f);

    private readonly Timeline time;
    private readonly float[] kmh;
    private readonly float[] torque;

    /// <param name="speedKmh">Road speed over clip seconds.</param>
    /// <param name="torqueShare">Motor torque (driving or regenerating) 0 … 1 over clip seconds.</param>
    public BoardEv(float seconds, Func<float, float> speedKmh, Func<float, float> torqueShare)
    {
        time = Timeline.PreRolled(SoundFormat.Samples(seconds), PreRoll);
        kmh = new float[time.Length];
        torque = new float[time.Length];
        for (var i = 0; i < time.Length; i++)
        {
            var t = MathF.Max(0f, SoundFormat.Seconds(i + time.Offset));
            kmh[i] = MathF.Max(0f, speedKmh(t));
            torque[i] = torqueShare(t);
        }
    }

    /// <summary>Road speed at kept sample <paramref name="i"/>.</summary>
    public float KmhAt(int i) => kmh[i + time.WarmUp];

    /// <param name="switching">Level of the inverter's sideband cluster.</param>
    /// <param name="road">Level of the extra tyre roar and wind over the drive's own.</param>
    public float[] Render(float switching, float road)
    {
        var rpm = new float[time.Length];
        var hum = new float[time.Length];
        for (var i = 0; i < rpm.Length; i++)
        {
            rpm[i] = kmh[i] * MotorRpmPerKmh;
            hum[i] = 1f;
        }
        var drive = ElectricDrive.Render(Motor, rpm, torque, hum, time);
        InverterSidebands.Add(drive, rpm, torque, switching, Motor.WhineOrder / 2f);
        RoadNoise.Add(drive, kmh, road, Noise.Derive(Motor.Seed, 40));
        return time.Kept(drive);
    }
}
