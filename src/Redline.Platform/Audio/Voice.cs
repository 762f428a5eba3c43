namespace Redline.Platform;

/// <summary>
/// One clip the mixer is playing: a source's own clip or a one-shot. Its gain moves in linear ramps of
/// <see cref="AudioMixer.RampFrames"/> so starts, stops and level changes never click.
/// </summary>
internal struct Voice
{
    private const float SampleScale = 1f / 32768f;

    public AudioClip Clip;
    public int Slot;
    public int Position;
    public bool IsOneShot;
    /// <summary>A one-shot's share of its source's volume.</summary>
    public float Scale;
    /// <summary>Follows the source while the voice is its own; kept when the voice is let go.</summary>
    public bool Loop;
    /// <summary>Let go by its source: fades to silence, then ends.</summary>
    public bool Releasing;
    public bool Done;
    public float Gain;
    private float rampTarget;
    private float rampStep;
    private int rampLeft;

    public Voice(AudioClip clip, int slot, bool isOneShot, float scale)
    {
        Clip = clip;
        Slot = slot;
        IsOneShot = isOneShot;
        Scale = scale;
    }

    /// <summary>Starts a ramp towards the gain, unless already there or on the way.</summary>
    public void AimAt(float target)
    {
        if (target == rampTarget) return;
        rampTarget = target;
        rampLeft = AudioMixer.RampFrames;
        rampStep = (target - Gain) / AudioMixer.RampFrames;
    }

    /// <summary>
    /// Adds the next frames to the mix. Ends at the clip's end unless looping (then wraps to the loop
    /// start), ends once faded out when releasing, and holds its position once faded out when paused.
    /// </summary>
    public void MixInto(Span<float> mix, bool paused)
    {
        var frames = mix.Length / 2;
        var done = 0;
        while (done < frames)
        {
            if (Position >= Clip.Frames)
            {
                if (!Loop || Clip.Frames == 0)
                {
                    Done = true;
                    return;
                }
                Position = Clip.LoopStartFrame;
            }
            var silent = rampLeft == 0 && Gain == 0f;
            if (silent && Releasing)
            {
                Done = true;
                return;
            }
            if (silent && paused) return;
            var run = Math.Min(frames - done, Clip.Frames - Position);
            if (rampLeft > 0) run = Math.Min(run, rampLeft);
            if (!silent) Add(mix.Slice(done * 2, run * 2));
            Position += run;
            done += run;
        }
        // Settled here, not at the next block, so a clip that reaches its end on a block edge reports its start (looping) or its end.
        if (Position < Clip.Frames) return;
        if (Loop && Clip.Frames > 0) Position = Clip.LoopStartFrame;
        else Done = true;
    }

    private void Add(Span<float> mix)
    {
        var frames = mix.Length / 2;
        var step = rampLeft > 0 ? rampStep : 0f;
        var gain = Gain;
        if (Clip.Channels == 1)
        {
            var source = Clip.Samples.AsSpan(Position, frames);
            for (var i = 0; i < frames; i++)
            {
                gain += step;
                var sample = source[i] * (gain * SampleScale);
                mix[2 * i] += sample;
                mix[2 * i + 1] += sample;
            }
        }
        else
        {
            var source = Clip.Samples.AsSpan(Position * 2, frames * 2);
            for (var i = 0; i < frames; i++)
            {
                gain += step;
                var scale = gain * SampleScale;
                mix[2 * i] += source[2 * i] * scale;
                mix[2 * i + 1] += source[2 * i + 1] * scale;
            }
        }
        if (rampLeft == 0) return;
        rampLeft -= frames;
        // Land on the target exactly, not on the sum of the steps.
        Gain = rampLeft == 0 ? rampTarget : gain;
    }
}
