namespace Redline.Assets.Sound;

/// <summary>Car horns: the cars' own electromagnetic disc horns in patterns, a musical horn, a motor horn and a truck's air horn.</summary>
internal static class CarHornSounds
{
    public static BoardCategory Category { get; } = new("CarHorn", -18f,
        [
            // A small car's single 470 Hz disc: a tap, two quick toots and a honk.
            new("City horn", () => Disc(470f, 470f, 3.2f, 301, (0f, 0.18f), (0.8f, 0.12f), (1.02f, 0.14f), (1.9f, 0.7f))),
            // 415 + 494 Hz (a minor third), two double beeps.
            new("Double beep", () => Disc(415f, 494f, 3f, 302, (0f, 0.15f), (0.25f, 0.2f), (1.4f, 0.15f), (1.65f, 0.22f))),
            // 370 + 440 Hz (a minor third), held 3.4 s.
            new("Long blast", () => Disc(370f, 440f, 4f, 303, (0f, 3.4f))),
            // 400 + 500 Hz (a major third): a honk, another, and a long one.
            new("Dual-tone horn", () => Disc(400f, 500f, 3.6f, 304, (0f, 0.5f), (0.75f, 0.45f), (1.5f, 1.6f))),
            new("Musical horn", MusicalHorn),
            // Three "ah-oo-gah"s: the motor winding up from ≈ 110 to ≈ 420 Hz and coasting down.
            new("Old-timer horn", () => Klaxon.Render(4.2f, 306, (0f, 0.75f), (1.35f, 0.75f), (2.7f, 0.95f))),
            // A truck's three trumpets, 125 + 148 + 167 Hz, on a long bell: a short blast and a long one.
            new("Truck horn", () => AirHorn.Render(Trumpet.Chord(Presses.Gate(4.4f, (0f, 0.5f), (0.8f, 3f)), 125f, 148f, 167f), 430f, 307)),
        ]);

    private static float[] Disc(float lowHz, float highHz, float seconds, uint seed, params (float Start, float Hold)[] presses)
    {
        var gate = Presses.Gate(seconds, presses);
        return HornSound.Render(new HornTuning(lowHz, highHz, HornPattern.Long), gate, Timeline.OneShot(gate.Length), seed);
    }

    /// <summary>
    /// Five small air trumpets tuned G4 A4 B4 D5 E5 (392–659 Hz), each on its own valve, playing an invented
    /// phrase of quick notes that ends on a held one.
    /// </summary>
    private static float[] MusicalHorn()
    {
        const float seconds = 3.6f, step = 0.2f;
        float[] trumpets = [392f, 440f, 494f, 587f, 659f];
        int[] phrase = [0, 2, 3, 4, 3, 2, 1, 2, 3, 1, 0];
        var notes = phrase.Select((trumpet, k) => (trumpet, Start: k * step, Hold: k == phrase.Length - 1 ? 1f : step * 0.8f)).ToArray();
        var parts = trumpets.Select((hz, t) =>
            new Trumpet(hz, Presses.Gate(seconds, [.. notes.Where(n => n.trumpet == t).Select(n => (n.Start, n.Hold))]))).ToArray();
        return AirHorn.Render(parts, 1_100f, 305);
    }
}
