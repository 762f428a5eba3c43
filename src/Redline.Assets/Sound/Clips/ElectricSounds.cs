using System.Runtime.CompilerServices;

using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// An electric car's clips: its "start" is contactors, a rising pre-charge whine and a power-up chime that
/// settle on the idle's hum; the idle is that hum; the speed-up is the motor whine climbing to a cruise.
/// </summary>
internal static class ElectricSounds
{
    private static readonly int WarmUp = SoundFormat.Samples(0.4f);

    public static AudioClip Idle(string id, MotorTuning tuning) => SharedIdle.Clip(id, SharedIdle.For(tuning, RenderIdle));

    public static AudioClip Start(string id, MotorTuning tuning)
    {
        var length = SoundFormat.Samples(2.6f);
        var standing = new float[length];
        var zeros = new float[length];
        var humIn = new Breakpoints((0f, 0f), (0.45f, 0f), (1.4f, 1f));
        humIn.Fill(standing);
        var intro = ElectricDrive.Render(tuning, zeros, zeros, standing, Timeline.OneShot(length));
        var seed = Noise.Derive(tuning.Seed, 7);
        Strike.Contact(intro, 0, 1f, seed);
        Strike.Contact(intro, SoundFormat.Samples(0.22f), 0.7f, seed + 1);
        PreCharge(intro, SoundFormat.Samples(0.05f), SoundFormat.Samples(0.9f));
        Strike.Bell(intro, SoundFormat.Samples(0.45f), 1_046.5f, 0.9f, 0.55f);
        Strike.Bell(intro, SoundFormat.Samples(0.68f), 1_568f, 1.1f, 0.5f);
        return StartJoin.Join(id, intro, SharedIdle.For(tuning, RenderIdle));
    }

    /// <summary>From a standstill the motor pulls away at once and climbs to a fast cruise, which then loops.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static AudioClip SpeedUp(string id, MotorTuning tuning)
    {
        var (tailTime, topRpm) = Timeline.LoopOfCycles(tuning.TopMotorRpm, 1.6f, WarmUp);
        var period = SoundFormat.Seconds(tailTime.Period);
        // At a cruise the motor is never dead steady: the revs and the torque breathe with the road, once a loop,
        // at their top where the loop wraps, so its two ends match.
        var tail = LoopRotation.Best(Render(tuning, tailTime,
            t => (float)topRpm * (1f + 0.012f * Sine.Turns(t / period + 0.25)),
            t => 0.75f + 0.15f * Sine.Turns(t / period + 0.25)).AsSpan(tailTime.WarmUp), SoundFormat.Samples(0.005f));
        const float rise = 3.0f;
        var time = Timeline.PreRolled(SoundFormat.Samples(rise) + LoopJoin.Fade, WarmUp);
        // Full torque from standstill, fading as the motor reaches its power limit.
        float Progress(float t) => 1f - MathF.Pow(1f - Math.Clamp(t / rise, 0f, 1f), 1.7f);
        var rising = Render(tuning, time, t => (float)topRpm * Progress(t), t => t < 0f ? 0f : 1f - 0.2f * Math.Clamp(t / rise, 0f, 1f));
        var progress = new float[rising.Length];
        for (var i = 0; i < progress.Length; i++) progress[i] = Progress(SoundFormat.Seconds(i + time.Offset));
        RiseLevel.Ease(rising, progress, tail, time.WarmUp);
        return SpeedUpClip.Finish(id, rising.AsSpan(time.WarmUp), tail);
    }

    private static float[] RenderIdle(MotorTuning tuning)
    {
        var time = Timeline.Loop(SoundFormat.Samples(2.4f), WarmUp);
        return LoopRotation.Best(Render(tuning, time, _ => 0f, _ => 0f).AsSpan(time.WarmUp), SoundFormat.Samples(0.005f));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Render(MotorTuning tuning, Timeline time, Func<float, float> rpmAt, Func<float, float> torqueAt)
    {
        var rpm = new float[time.Length];
        var torque = new float[time.Length];
        var hum = new float[time.Length];
        for (var i = 0; i < time.Length; i++)
        {
            var t = SoundFormat.Seconds(time.Offset + i);
            rpm[i] = rpmAt(t);
            torque[i] = torqueAt(t);
            hum[i] = 1f;
        }
        return ElectricDrive.Render(tuning, rpm, torque, hum, time);
    }

    /// <summary>The DC link charging: a soft whine sweeping up as the capacitors fill, gone in under a second.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PreCharge(float[] into, int at, int length)
    {
        var tone = new Oscillator(Waveform.Triangle);
        for (var k = 0; k < length && at + k < into.Length; k++)
        {
            var u = (float)k / length;
            var level = MathF.Sin(MathF.PI * u) * 0.12f;
            into[at + k] += tone.Next(420f + 2_000f * u * u) * level;
        }
    }
}
