namespace Redline.Assets.Sound;

/// <summary>
/// Where each kind of clip sits, in the units of <see cref="Analysis.Loudness(Redline.Platform.AudioClip)"/>.
/// Clips of one kind share a target so switching cars never jumps in level; an idle sits below a start and a
/// start below a speed-up, as in a real car.
/// </summary>
internal static class LoudnessTargets
{
    // Engines are measured as a small speaker plays them (above ≈ 180 Hz), which reads ≈ 3–5 dB under the full range.
    public const float Idle = -25f;
    public const float Start = -23f;
    public const float SpeedUp = -21f;
    public const float Horn = -17f;
    public const float Effect = -18f;
    public const float Ui = -20f;
    public const float Music = -23f;
}
