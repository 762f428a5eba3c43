namespace Redline.Assets.Sound;

/// <summary>
/// An engine in gear, leg by leg: holds, smooth changes, full-throttle pulls (the revs still climbing at the
/// shift point) and quick shifts, where the ignition cuts for a moment and the next gear drags the revs down.
/// </summary>
internal sealed class RpmPath(float startRpm)
{
    private enum Shape { Ease, Pull }

    private readonly List<(float Seconds, float ToRpm, float Load, Shape Shape)> legs = [];

    public RpmPath Hold(float seconds, float load) => Add(seconds, legs.Count == 0 ? startRpm : legs[^1].ToRpm, load, Shape.Ease);

    public RpmPath Ease(float seconds, float toRpm, float load) => Add(seconds, toRpm, load, Shape.Ease);

    public RpmPath Pull(float seconds, float toRpm) => Add(seconds, toRpm, 1f, Shape.Pull);

    /// <summary>A quick-shifter change: ≈ 60 ms of cut while the revs fall to the next gear's.</summary>
    public RpmPath Shift(float toRpm, float cutSeconds = 0.06f) => Add(cutSeconds, toRpm, 0f, Shape.Ease);

    public float Seconds => legs.Sum(l => l.Seconds);

    public EngineRun Run() => EngineRun.Of(Seconds, run =>
    {
        var leg = 0;
        var legStart = 0f;
        var fromRpm = startRpm;
        for (var i = 0; i < run.Rpm.Length; i++)
        {
            var t = MathF.Max(0f, run.SecondsAt(i));
            while (leg < legs.Count - 1 && t >= legStart + legs[leg].Seconds)
            {
                legStart += legs[leg].Seconds;
                fromRpm = legs[leg].ToRpm;
                leg++;
            }
            var (seconds, toRpm, load, shape) = legs[leg];
            var u = Math.Clamp((t - legStart) / seconds, 0f, 1f);
            // A pull slows a little as power falls off near the top but is still climbing at the shift.
            var progress = shape == Shape.Pull ? 0.6f * u + 0.4f * (1f - (1f - u) * (1f - u)) : u * u * (3f - 2f * u);
            run.Rpm[i] = fromRpm + (toRpm - fromRpm) * progress;
            run.Load[i] = load;
        }
    });

    private RpmPath Add(float seconds, float toRpm, float load, Shape shape)
    {
        legs.Add((seconds, toRpm, load, shape));
        return this;
    }
}
