using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound;

public sealed class SpectrogramTests
{
    /// <summary>A tone lights the row of its frequency on the log axis (30 Hz at the bottom, 12 kHz at the top), and only while it sounds.</summary>
    [Theory]
    [InlineData(400f)]
    [InlineData(1_000f)]
    [InlineData(6_000f)]
    public void A_tone_lights_its_own_row_while_it_sounds(float hz)
    {
        const int width = 40, height = 100;
        var samples = new short[SoundFormat.Samples(2f)];
        for (var i = 0; i < samples.Length / 2; i++) samples[i] = (short)(8_000 * MathF.Sin(MathF.Tau * hz * i / SoundFormat.SampleRate));
        var pixels = Spectrogram.Render(new AudioClip("tone", samples), width, height);
        int Red(int x, int y) => pixels[(y * width + x) * 4];
        var brightest = Enumerable.Range(0, height).MaxBy(y => Red(width / 4, y));
        var expected = (int)MathF.Round(height * (1f - MathF.Log(hz / 30f) / MathF.Log(12_000f / 30f)));
        Assert.InRange(brightest, expected - 3, expected + 3);
        Assert.True(Red(3 * width / 4, brightest) < Red(width / 4, brightest) / 4, "the row stays lit after the tone has stopped");
    }
}
