using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound;

/// <summary>The engine clips as a player hears them: the note at idle, and start, idle and speed-up following each other.</summary>
public sealed class EngineClipTests
{
    public static TheoryData<string> IdleIds => GeneratedSounds.OfKind(SoundKind.Idle);

    /// <summary>
    /// An engine idles at its rpm: near its firing frequency (rpm / 60 × cylinders / 2), the line is within 0.5 % of
    /// it; an electric car's, its hum. The line need not be the strongest: a pipe end radiates more above it.
    /// </summary>
    [Theory]
    [MemberData(nameof(IdleIds))]
    public void An_idles_firing_line_sits_at_its_firing_frequency(string id)
    {
        var expected = GeneratedSounds.IdleFundamentalHz(id);
        var found = Analysis.StrongestPartial(GeneratedSounds.Get(id), 0.9f * expected, 1.1f * expected);
        Assert.True(MathF.Abs(found / expected - 1f) <= 0.005f, $"{id}: firing line {found:0.00} Hz, firing frequency {expected:0.00} Hz");
    }

    [Theory]
    [MemberData(nameof(IdleIds))]
    public void An_idle_loop_is_2_to_4_seconds_and_loops_whole(string id)
    {
        var clip = GeneratedSounds.Get(id);
        Assert.InRange(clip.Length, 2f, 4f);
        Assert.Equal(0, clip.LoopStartFrame);
    }

    /// <summary>The start ends where the idle loop ends, so the idle loop can follow it without a click.</summary>
    [Theory]
    [MemberData(nameof(IdleIds))]
    public void A_start_runs_into_its_idle_loop_without_a_jump(string idleId)
    {
        var start = GeneratedSounds.Get(idleId.Replace("idle-loop", "start"));
        var idle = GeneratedSounds.Get(idleId);
        Assert.InRange(start.Length, 2f, 3.5f);
        // Laid out idle then start, the clip's wrap is exactly the step from the start's end into the idle.
        var seam = Analysis.Seam(new AudioClip("start-then-idle", [.. idle.Samples, .. start.Samples]));
        Assert.True(seam.Step <= 1.5f * seam.TypicalStep + 2f / 32768f, $"{idleId}: start → idle jumps {seam.Step:0.00000}, steps around are {seam.TypicalStep:0.00000}");
    }

    /// <summary>Pressing the pedal swaps the idle loop for the speed-up: it must open at about the idle's level (as engines are levelled, on a small speaker).</summary>
    [Theory]
    [MemberData(nameof(IdleIds))]
    public void A_speed_up_opens_near_its_idle_level_and_loops_its_top(string idleId)
    {
        var speedUp = GeneratedSounds.Get(idleId.Replace("idle-loop", "speedup-loop"));
        var opening = new AudioClip("opening", speedUp.Samples[..SoundFormat.Samples(0.3f)]);
        var idle = Analysis.SpeakerLoudness(GeneratedSounds.Get(idleId));
        Assert.InRange(Analysis.SpeakerLoudness(opening), idle - 3f, idle + 3f);
        Assert.InRange(speedUp.LoopStartFrame, SoundFormat.Samples(2f), speedUp.Frames - SoundFormat.Samples(1.5f));
    }
}
