namespace Redline.Assets.Sound;

/// <summary>
/// An ambulance's sirens, European-voiced: a rounder tone through wide roof speakers, the two-tone hi-lo, and a
/// pass-by heard from the kerb.
/// </summary>
internal static class AmbulanceSounds
{
    /// <summary>The European two-tone: 435 / 580 Hz at 55 cycles/min, a common ambulance pattern, with a short glide.</summary>
    private static readonly Func<float, float> TwoTone = SirenPitch.HiLo(435f, 580f, 55f, 0.03f);

    public static BoardCategory Category { get; } = new("Ambulance", -18f,
        [
            // Wail 600–1,300 Hz, an even rise and fall every 4 s (15 cycles/min).
            new("Wail siren", () => Siren(SirenPitch.Wail(600f, 1_300f, 15f, 0.5f), 10f, 101)),
            // Yelp 650–1,400 Hz at 160 cycles/min.
            new("Yelp", () => Siren(SirenPitch.Yelp(650f, 1_400f, 160f), 6f, 102)),
            new("Hi-lo", () => Siren(TwoTone, 8f, 103)),
            // Phaser: rising sweeps 900–1,800 Hz, snapping back 360 times a minute.
            new("Phaser", () => Siren(SirenPitch.RisingSweep(900f, 1_800f, 360f), 5f, 104)),
            // Two trumpets a minor third apart, 147 + 175 Hz: a long, a short and a long blast.
            new("Air horn", () => AirHorn.Render(Trumpet.Chord(Presses.Gate(4.6f, (0f, 1.3f), (1.55f, 0.35f), (2.15f, 2f)), 147f, 175f), 520f, 105)),
            // Rumbler: a slow wail an octave and more down, 180–360 Hz at 12 cycles/min, through woofers.
            new("Rumbler", () => SirenVoice.Render(SirenPitch.Wail(180f, 360f, 12f, 0.5f), 12f, SirenTone.Rumbler, 106)),
            new("Passing by", PassingBy, Channels: 2, PassesBy: true),
        ]);

    private static float[] Siren(Func<float, float> pitch, float seconds, uint seed) =>
        SirenVoice.Render(pitch, seconds, SirenTone.European, seed);

    /// <summary>
    /// The two-tone driving by at 80 km/h (22 m/s), 6 m from the listener, level at 4 s of 8: it falls by
    /// about a semitone and a half as it passes; tyre roar rides along. Heard from 90 m rather than 110 m, so the
    /// faint far approach does not pull the clip's loudness under the category's.
    /// </summary>
    private static float[] PassingBy()
    {
        const float seconds = 8f;
        var road = new PassBy(22f, 6f, 4f);
        var lead = road.LeadSeconds;
        var source = SirenVoice.Dry(t => TwoTone(MathF.Max(0f, t - lead)), SoundFormat.Samples(lead + seconds), SirenTone.European);
        var tyres = new PinkNoise(107);
        var roar = Biquad.LowPass(900f, 0.7f);
        for (var i = 0; i < source.Length; i++) source[i] += 0.25f * roar.Process(tyres.Next());
        SirenVoice.Outdoors(source, SirenTone.European.Room, 108);
        return road.Hear(source, SoundFormat.Samples(seconds));
    }
}
