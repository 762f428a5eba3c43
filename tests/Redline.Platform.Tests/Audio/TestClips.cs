namespace Redline.Platform.Tests.Audio;

/// <summary>Clips whose samples tell what the mixer did with them.</summary>
internal static class TestClips
{
    /// <summary>Sample n is n + 1, so a heard value names the clip frame it came from (and 0 is silence).</summary>
    public static AudioClip Counting(string id, int frames, int loopStartFrame = 0)
    {
        var samples = new short[frames];
        for (var i = 0; i < frames; i++) samples[i] = (short)(i + 1);
        return new AudioClip(id, samples, loopStartFrame: loopStartFrame);
    }

    /// <summary>Left counts up from 1, right counts down from −1: any channel mix-up or pan loss shows.</summary>
    public static AudioClip CountingStereo(string id, int frames)
    {
        var samples = new short[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            samples[2 * i] = (short)(i + 1);
            samples[2 * i + 1] = (short)-(i + 1);
        }
        return new AudioClip(id, samples, channels: 2);
    }

    /// <summary>A constant level: any gain step the mixer makes shows as a step in the output.</summary>
    public static AudioClip Level(string id, int frames, short value = 16384) => new(id, Enumerable.Repeat(value, frames).ToArray());

    /// <summary>Full scale, flipping sign every frame: the loudest a clip gets.</summary>
    public static AudioClip FullScaleSquare(string id, int frames) =>
        new(id, Enumerable.Range(0, frames).Select(i => i % 2 == 0 ? short.MaxValue : short.MinValue).ToArray());
}
