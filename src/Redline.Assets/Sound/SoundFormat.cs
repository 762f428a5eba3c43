using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>The rate every generator works at, so time in seconds and samples convert in one place.</summary>
public static class SoundFormat
{
    public const int SampleRate = AudioClip.DefaultSampleRate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float Seconds(int samples) => (float)samples / SampleRate;
}
