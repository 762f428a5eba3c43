using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>Effects whose rhythm is part of what they are.</summary>
public sealed class EffectTimingTests
{
    /// <summary>Real indicators flash 60–120 times a minute; the relay ticks as the lamp lights and tocks as it goes out.</summary>
    [Fact]
    public void The_turn_signal_ticks_and_tocks_85_times_a_minute()
    {
        var clip = GeneratedSounds.Get("TurningSignal");
        var onsets = Analysis.Onsets(clip, belowPeakDb: 20f);
        Assert.Equal(4, onsets.Count);
        var flashesPerMinute = onsets.Count / 2 / clip.Length * 60f;
        Assert.InRange(flashesPerMinute, 60f, 120f);
        Assert.Equal(85f, flashesPerMinute, 1f);
        var gaps = onsets.Zip(onsets.Skip(1), (a, b) => b - a).ToArray();
        Assert.All(gaps, gap => Assert.Equal(clip.Length / 4, gap, 0.01f));
    }
}
