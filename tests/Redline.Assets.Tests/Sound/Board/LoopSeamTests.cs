using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound.Board;

/// <summary>Clips that make sense on repeat join end to start; one-off sounds still fade out to silence.</summary>
public sealed class LoopSeamTests
{
    public static TheoryData<string> Looping => [.. SoundLibrary.All.Where(LoopSeams.Loops)];

    public static TheoryData<string> OneOffs => [.. SoundLibrary.All.Where(id => SoundLibrary.KindOf(id) == SoundKind.Board && !LoopSeams.Loops(id))];

    [Theory]
    [MemberData(nameof(Looping))]
    public void A_looping_clip_wraps_without_a_step_bigger_than_its_own_and_without_a_jump_in_level(string id)
    {
        var clip = BoardClips.Get(id);
        var frames = clip.Frames;
        var channels = clip.Channels;
        float At(int frame, int channel) => clip.Samples[(frame % frames) * channels + channel] / 32767f;

        var steps = new List<float>();
        for (var f = 1; f < frames; f++)
            for (var c = 0; c < channels; c++) steps.Add(MathF.Abs(At(f, c) - At(f - 1, c)));
        steps.Sort();
        var typical = steps[(int)(steps.Count * 0.999)];
        for (var c = 0; c < channels; c++)
            Assert.True(MathF.Abs(At(0, c) - At(frames - 1, c)) <= typical, $"{id} jumps at its wrap");

        // A quarter of a second spans a thumper's slowest firing pulses.
        var window = SoundFormat.Samples(0.25f);
        var before = Level(clip, frames - window, window);
        var after = Level(clip, 0, window);
        // A pattern that ends in a pause starts again with its onset, as a horn pressed again does.
        if (before > -45 && after > -45)
            Assert.True(MathF.Abs(before - after) < 10, $"{id}: {before:0.0} dBFS before its wrap, {after:0.0} after");
    }

    [Theory]
    [MemberData(nameof(OneOffs))]
    public void A_one_off_sound_ends_in_silence(string id)
    {
        var clip = BoardClips.Get(id);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 30, $"{id} ends at {clip.Samples[^1]}");
    }

    private static float Level(AudioClip clip, int from, int frames)
    {
        double sum = 0;
        for (var i = from * clip.Channels; i < (from + frames) * clip.Channels; i++) sum += Math.Pow(clip.Samples[i] / 32767.0, 2);
        return (float)(10 * Math.Log10(sum / (frames * clip.Channels) + 1e-12));
    }
}
