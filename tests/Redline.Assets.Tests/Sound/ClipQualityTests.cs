using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>What every clip must meet to play like a finished product: headroom, an immediate start, no aliasing fizz, clean loops.</summary>
public sealed class ClipQualityTests
{
    public static TheoryData<string> AllIds => GeneratedSounds.Ids(_ => true);
    public static TheoryData<string> LoopIds => GeneratedSounds.Ids(SoundLibrary.Loops);

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Peaks_stay_below_minus_one_dbfs(string id) =>
        Assert.True(Analysis.PeakDbfs(GeneratedSounds.Get(id)) <= -1f, $"{id} peaks at {Analysis.PeakDbfs(GeneratedSounds.Get(id)):0.00} dBFS");

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Sound_begins_within_the_first_20_ms(string id)
    {
        var opening = Analysis.OpeningPeakDbfs(GeneratedSounds.Get(id), 0.02f);
        Assert.True(opening > -40f, $"{id}: the first 20 ms peak at {opening:0.0} dBFS");
    }

    /// <summary>Band-limited sources keep the top octave near empty; folded harmonics or raw noise would fill it.</summary>
    [Theory]
    [MemberData(nameof(AllIds))]
    public void Little_energy_lies_above_16_khz(string id)
    {
        var share = Analysis.ShareAboveDb(GeneratedSounds.Get(id), 16_000f);
        Assert.True(share < -45f, $"{id}: {share:0.0} dB of its power is above 16 kHz");
    }

    [Theory]
    [MemberData(nameof(AllIds))]
    public void Every_clip_is_48_khz_and_only_loops_have_a_loop_region(string id)
    {
        var clip = GeneratedSounds.Get(id);
        Assert.Equal(id, clip.Id);
        Assert.Equal(48_000, clip.SampleRate);
        if (SoundLibrary.Loops(id)) Assert.InRange(clip.LoopStartFrame, 0, clip.Frames - SoundFormat.Samples(0.5f));
        else Assert.Equal(0, clip.LoopStartFrame);
    }

    /// <summary>A click at the seam is a jump far beyond the steps the sound makes around it.</summary>
    [Theory]
    [MemberData(nameof(LoopIds))]
    public void Loops_wrap_without_a_jump(string id)
    {
        var seam = Analysis.Seam(GeneratedSounds.Get(id));
        Assert.True(seam.Step <= 1.5f * seam.TypicalStep + 2f / 32768f,
            $"{id}: the seam jumps {seam.Step:0.00000}, the steps around it are {seam.TypicalStep:0.00000}");
    }

    [Theory]
    [InlineData("CLICK")]
    [InlineData("TurningSignal")]
    [InlineData("car02-start")]
    [InlineData("car03-speedup-loop")]
    [InlineData("BG_MUSIC")]
    public void Generating_again_gives_the_same_samples(string id) =>
        Assert.Equal(GeneratedSounds.Get(id).Samples, SoundLibrary.Generate(id).Samples);
}
