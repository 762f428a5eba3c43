namespace Redline.Assets.Sound;

/// <summary>How a siren is voiced: its tone generator's wave and the speaker it drives.</summary>
/// <param name="PulseWidth">0.5 is the square of a US-style amplifier; narrower brings the even harmonics of a European tone.</param>
/// <param name="Room">How much the street's reflections add.</param>
internal sealed record SirenTone(float PulseWidth, Func<HornSpeaker> Speaker, float Room)
{
    public static readonly SirenTone American = new(0.5f, HornSpeaker.Bright, 0.3f);
    public static readonly SirenTone European = new(0.38f, HornSpeaker.Round, 0.45f);
    public static readonly SirenTone Rumbler = new(0.5f, HornSpeaker.Woofer, 0.25f);
}

/// <summary>An electronic siren: a band-limited pulse wave following a pitch pattern, through its horn speaker, outdoors.</summary>
internal static class SirenVoice
{
    public static float[] Render(Func<float, float> pitchHz, float seconds, SirenTone tone, uint seed)
    {
        var output = Dry(pitchHz, SoundFormat.Samples(seconds), tone);
        return Outdoors(output, tone.Room, seed);
    }

    /// <summary>The speaker's signal alone, for callers that place it themselves.</summary>
    public static float[] Dry(Func<float, float> pitchHz, int length, SirenTone tone)
    {
        var output = new float[length];
        var oscillator = new Oscillator(Waveform.Pulse, tone.PulseWidth);
        var speaker = tone.Speaker();
        // A 4 ms switch-on: the amplifier starts at once, but a jump from silence would click.
        var rampIn = SoundFormat.Samples(0.004f);
        for (var i = 0; i < length; i++)
            output[i] = speaker.Process(oscillator.Next(pitchHz(SoundFormat.Seconds(i)))) * MathF.Min(1f, (i + 1f) / rampIn);
        return output;
    }

    /// <summary>The direct sound with the ground's and the buildings' reflections.</summary>
    public static float[] Outdoors(float[] dry, float room, uint seed)
    {
        var wet = Convolver.Apply(dry, ImpulseResponses.Outdoor(seed));
        for (var i = 0; i < dry.Length; i++) dry[i] = dry[i] * (1f - room) + wet[i] * room;
        return dry;
    }
}
