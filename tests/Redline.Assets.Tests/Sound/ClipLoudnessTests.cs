using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>
/// Switching cars or horns must not jump in level: clips of one kind sit within ±2 dB of each other, engines as
/// a small speaker plays them (they are levelled so), horns over the full range.
/// </summary>
public sealed class ClipLoudnessTests
{
    [Theory]
    [InlineData(SoundKind.Idle)]
    [InlineData(SoundKind.Start)]
    [InlineData(SoundKind.SpeedUp)]
    [InlineData(SoundKind.Horn)]
    public void Clips_of_a_kind_share_one_loudness(SoundKind kind)
    {
        var levels = SoundLibrary.All.Where(id => SoundLibrary.KindOf(id) == kind)
            .ToDictionary(id => id, id => kind == SoundKind.Horn ? Analysis.Loudness(GeneratedSounds.Get(id)) : Analysis.SpeakerLoudness(GeneratedSounds.Get(id)));
        Assert.True(levels.Count >= 14, $"only {levels.Count} {kind} clips");
        var sorted = levels.Values.Order().ToArray();
        var median = sorted[sorted.Length / 2];
        var outliers = levels.Where(p => MathF.Abs(p.Value - median) > 2f).Select(p => $"{p.Key} {p.Value:0.0}").ToArray();
        Assert.True(outliers.Length == 0, $"{kind} median {median:0.0}; off by more than 2 dB: {string.Join(", ", outliers)}");
    }
}
