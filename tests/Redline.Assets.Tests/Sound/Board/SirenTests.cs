using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound.Board;

/// <summary>
/// Sirens follow the pitches and rates real ones use: each sweeps or alternates over its stated range at its
/// stated rate (within 100–5,000 Hz, at most 400 cycles a minute); the pass-by drives left to right, falling in pitch.
/// </summary>
public sealed class SirenTests
{
    /// <summary>Id, its range and rate as its comment states them, and an analysis frame short beside one cycle.</summary>
    public static TheoryData<string, float, float, float, int> Sirens => new()
    {
        { "Ambulance-1", 600f, 1_300f, 15f, 4096 },
        { "Ambulance-2", 650f, 1_400f, 160f, 1024 },
        { "Ambulance-3", 435f, 580f, 55f, 2048 },
        { "Ambulance-4", 900f, 1_800f, 360f, 1024 },
        { "Ambulance-6", 180f, 360f, 12f, 4096 },
        { "Police-1", 725f, 1_600f, 13f, 4096 },
        { "Police-2", 725f, 1_600f, 200f, 1024 },
        { "Police-3", 392f, 660f, 20f, 4096 },
        { "Police-4", 1_600f, 3_200f, 390f, 1024 },
        { "Police-6", 181f, 400f, 180f, 2048 },
    };

    [Theory]
    [MemberData(nameof(Sirens))]
    public void A_siren_covers_its_range_at_its_rate(string id, float lowHz, float highHz, float cyclesPerMinute, int frame)
    {
        Assert.InRange(lowHz, 100f, highHz);
        Assert.InRange(highHz, lowHz, 5_000f);
        Assert.InRange(cyclesPerMinute, 1f, 400f);
        var (pitch, hop) = PitchTrack(GeneratedSounds.Get(id), lowHz / 1.25f, highHz * 1.25f, frame);
        var sorted = pitch.Order().ToArray();
        Assert.InRange(sorted[(int)(sorted.Length * 0.03f)], lowHz * 0.94f, lowHz * 1.06f);
        Assert.InRange(sorted[(int)(sorted.Length * 0.97f)], highHz * 0.94f, highHz * 1.06f);
        Assert.InRange(CyclesPerMinute(pitch, hop, MathF.Sqrt(lowHz * highHz)), cyclesPerMinute * 0.95f, cyclesPerMinute * 1.05f);
    }

    /// <summary>
    /// The two-tone at 22 m/s: ≈ 580 · 343 / (343 − 22) Hz coming, ≈ 580 · 343 / (343 + 22) Hz going, and heard
    /// first on the left, then on the right.
    /// </summary>
    [Fact]
    public void The_pass_by_falls_in_pitch_and_crosses_from_left_to_right()
    {
        var clip = GeneratedSounds.Get("Ambulance-7");
        Assert.Equal(2, clip.Channels);
        var seconds = SoundFormat.Samples(2.5f);
        var mono = Analysis.Mono(clip);
        var coming = Spectrum.Of(mono.AsSpan(0, seconds), 16_384).StrongestPeak(590f, 700f);
        var going = Spectrum.Of(mono.AsSpan(mono.Length - seconds), 16_384).StrongestPeak(500f, 575f);
        Assert.InRange(coming, 610f, 625f);
        Assert.InRange(going, 540f, 555f);
        Assert.True(Level(clip, 0, 0, seconds) > Level(clip, 1, 0, seconds) + 3f, "it should start on the left");
        Assert.True(Level(clip, 1, clip.Frames - seconds, seconds) > Level(clip, 0, clip.Frames - seconds, seconds) + 3f, "it should end on the right");
        Assert.True(Level(clip, 0, clip.Frames / 2 - seconds / 4, seconds / 2) > Level(clip, 0, 0, seconds) + 12f, "it should be loudest close by");
    }

    /// <summary>The strongest partial in [minHz, maxHz] of each frame, frames every 10 ms.</summary>
    private static (float[] Hz, float HopSeconds) PitchTrack(AudioClip clip, float minHz, float maxHz, int frame)
    {
        var mono = Analysis.Mono(clip);
        var hop = SoundFormat.Samples(0.01f);
        var track = new List<float>();
        for (var start = 0; start + frame <= mono.Length; start += hop)
            track.Add(Spectrum.Of(mono.AsSpan(start, frame), frame).StrongestPeak(minHz, maxHz));
        return ([.. track], 0.01f);
    }

    /// <summary>Upward crossings of the middle pitch (with 4 % hysteresis), over the time between the first and the last.</summary>
    private static float CyclesPerMinute(float[] pitch, float hopSeconds, float middleHz)
    {
        var crossings = new List<int>();
        var below = pitch[0] < middleHz;
        for (var i = 0; i < pitch.Length; i++)
        {
            if (below && pitch[i] > middleHz * 1.04f)
            {
                crossings.Add(i);
                below = false;
            }
            else if (pitch[i] < middleHz / 1.04f) below = true;
        }
        Assert.True(crossings.Count >= 3, $"only {crossings.Count} cycles found");
        return (crossings.Count - 1) * 60f / ((crossings[^1] - crossings[0]) * hopSeconds);
    }

    private static float Level(AudioClip clip, int channel, int fromFrame, int frames)
    {
        var sum = 0.0;
        for (var f = fromFrame; f < fromFrame + frames; f++)
        {
            var s = clip.Samples[f * 2 + channel] / 32768.0;
            sum += s * s;
        }
        return Analysis.ToDb((float)Math.Sqrt(sum / frames));
    }
}
