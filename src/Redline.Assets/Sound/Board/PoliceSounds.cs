namespace Redline.Assets.Sound;

/// <summary>A patrol car's sirens, US-style: a square tone hard-driven through a bright 100 W horn speaker.</summary>
internal static class PoliceSounds
{
    public static BoardCategory Category { get; } = new("Police", -18f,
        [
            // Wail 725–1,600 Hz: a quick rise, a long fall, 13 cycles/min.
            new("Wail siren", () => Siren(SirenPitch.Wail(725f, 1_600f, 13f, 0.3f), 10f, 201)),
            // Yelp over the same range at 200 cycles/min.
            new("Yelp", () => Siren(SirenPitch.Yelp(725f, 1_600f, 200f), 6f, 202)),
            // Hi-lo 392 / 660 Hz, a pair every 3 s (20 cycles/min), switched without a glide.
            new("Hi-lo", () => Siren(SirenPitch.HiLo(392f, 660f, 20f, 0.005f), 9f, 203)),
            // Piercer: an up-and-down warble, 1,600–3,200 Hz at 390 cycles/min, high and fast to cut through traffic.
            new("Piercer", () => Siren(SirenPitch.Warble(1_600f, 3_200f, 390f), 5f, 204)),
            // Three trumpets, 131 + 156 + 175 Hz: three short blasts and a long one.
            new("Air horn", () => AirHorn.Render(Trumpet.Chord(Presses.Gate(4f, (0f, 0.3f), (0.45f, 0.3f), (0.9f, 0.3f), (1.4f, 2.1f)), 131f, 156f, 175f), 480f, 205)),
            // Rumbler: the yelp two octaves down, 181–400 Hz at 180 cycles/min, through woofers.
            new("Rumbler", () => SirenVoice.Render(SirenPitch.Yelp(181f, 400f, 180f), 8f, SirenTone.Rumbler, 206)),
            new("Radio chirp", () => RadioChirp.Render(207)),
        ]);

    private static float[] Siren(Func<float, float> pitch, float seconds, uint seed) =>
        SirenVoice.Render(pitch, seconds, SirenTone.American, seed);
}
