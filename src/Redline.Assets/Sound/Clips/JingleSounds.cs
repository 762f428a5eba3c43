using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>The short game jingles: a bright win, a drooping lose and a neutral "advert" chime.</summary>
internal static class JingleSounds
{
    /// <summary>A rising C-major arpeggio into a held chord, sparkling at the top.</summary>
    public static AudioClip Win(string id)
    {
        var x = new float[SoundFormat.Samples(2.1f)];
        int[] arpeggio = [72, 76, 79, 84];
        for (var i = 0; i < arpeggio.Length; i++)
            Plucks.Add(x, SoundFormat.Samples(0.09f * i), Pitch.Hz(arpeggio[i]), 0.2f, 0.5f);
        var chord = SoundFormat.Samples(0.38f);
        foreach (var note in new[] { 72, 76, 79, 84, 88 })
        {
            Strike.Bell(x, chord, Pitch.Hz(note), 1.3f, 0.14f);
            Plucks.Add(x, chord, Pitch.Hz(note - 12), 0.9f, 0.16f);
        }
        for (var s = 0; s < 10; s++)
            Strike.Bell(x, chord + SoundFormat.Samples(0.06f * s + 0.02f * Noise.Unit(2_101, s)), Pitch.Hz(96 + (s * 7 % 12)), 0.35f, 0.05f);
        return Finish(id, x);
    }

    /// <summary>The sad trombone: four notes stepping down by semitones, the last held and wobbling.</summary>
    public static AudioClip Lose(string id)
    {
        var x = new float[SoundFormat.Samples(2.2f)];
        int[] notes = [67, 66, 65];
        for (var i = 0; i < notes.Length; i++) Muted(x, SoundFormat.Samples(0.34f * i), Pitch.Hz(notes[i]), 0.3f, vibrato: false);
        Muted(x, SoundFormat.Samples(1.02f), Pitch.Hz(64), 0.95f, vibrato: true);
        return Finish(id, x);
    }

    /// <summary>A short breath of air rising into a two-note chime (G5 then C6).</summary>
    public static AudioClip Advert(string id)
    {
        var x = new float[SoundFormat.Samples(1.4f)];
        var band = new StateVariableFilter(500f, 0.9f);
        var rise = SoundFormat.Samples(0.35f);
        for (var k = 0; k < rise; k++)
        {
            var u = (float)k / rise;
            band.Tune(500f + 3_500f * u * u, 0.9f);
            x[k] += band.Process(Noise.White(2_301, k)) * MathF.Sin(MathF.PI * u) * 0.35f;
        }
        Strike.Bell(x, SoundFormat.Samples(0.3f), Pitch.Hz(79), 0.8f, 0.3f);
        Strike.Bell(x, SoundFormat.Samples(0.48f), Pitch.Hz(84), 1.0f, 0.3f);
        return Finish(id, x);
    }

    private static AudioClip Finish(string id, float[] x)
    {
        var room = new SmallReverb(1.1f, 1.1f, 0.45f);
        for (var i = 0; i < x.Length; i++) x[i] += 0.25f * room.Process(x[i]);
        AirBand.Apply(x);
        return ClipMaster.Finish(id, x, LoudnessTargets.Effect);
    }

    /// <summary>A muted brass note: a pulse through a "wah" low-pass that opens with the breath.</summary>
    private static void Muted(float[] x, int at, float hz, float seconds, bool vibrato)
    {
        var length = Math.Min(x.Length - at, SoundFormat.Samples(seconds + 0.36f));
        var fade = SoundFormat.Samples(0.02f);
        var envelope = new Adsr(0.03f, 0.15f, 0.7f, 0.06f).Play(seconds);
        var mute = new StateVariableFilter(hz * 2f, 2.5f);
        var phase = 0f;
        for (var k = 0; k < length; k++)
        {
            var t = SoundFormat.Seconds(k);
            var e = envelope.Next() * MathF.Min(1f, (length - k) / (float)fade);
            var wobble = vibrato ? 1f + 0.018f * MathF.Sin(MathF.Tau * 5.5f * t) * MathF.Min(1f, t / 0.2f) : 1f;
            var dt = hz * wobble * (1f - 0.04f * MathF.Exp(-t / 0.03f)) / SoundFormat.SampleRate;
            phase += dt;
            if (phase >= 1f) phase -= 1f;
            mute.Tune(hz * (1.2f + 3f * e * (vibrato ? 0.8f + 0.2f * MathF.Sin(MathF.Tau * 2.7f * t) : 1f)), 2.5f);
            mute.Process(Oscillator.Sample(Waveform.Pulse, phase, dt, 0.25f));
            x[at + k] += mute.Low * e * 0.45f;
        }
    }
}
