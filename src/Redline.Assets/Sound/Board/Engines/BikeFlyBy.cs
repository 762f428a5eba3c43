namespace Redline.Assets.Sound;

/// <summary>
/// A sports bike passing flat out, left to right: ≈ 160 km/h (44 m/s) at 6 m, the revs climbing through a gear,
/// a shift just after it passes, and the next gear fading into the distance.
/// </summary>
internal static class BikeFlyBy
{
    private const float Seconds = 8f;
    private static readonly PassBy Pass = new(SpeedMps: 44f, ClosestMetres: 6f, PassSeconds: 3.8f);

    public static float[] Render()
    {
        // The path runs in the bike's own time, from the lead before clip time 0.
        var lead = Pass.LeadSeconds;
        var bike = new RpmPath(10_000f).Pull(lead + 4.6f, 13_800f).Shift(11_300f).Pull(Seconds - 4.66f, 12_600f).Run().Render(BoardEngines.SportFour with { Seed = 606 });
        return Pass.Hear(bike, SoundFormat.Samples(Seconds));
    }
}
