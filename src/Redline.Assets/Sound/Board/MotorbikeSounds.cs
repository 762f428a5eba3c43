namespace Redline.Assets.Sound;

internal static class MotorbikeSounds
{
    public static BoardCategory Category { get; } = new("Motorbike", -18f,
        [
            new("Single-cylinder thump", SingleThump),
            new("V-twin idle", VTwinIdle),
            new("Inline-four scream", InlineFourScream),
            new("Two-stroke ring-ding", TwoStrokeRingDing),
            new("Rev limiter", RevLimiter),
            new("Fly-by", BikeFlyBy.Render, Channels: 2, PassesBy: true),
        ]);

    /// <summary>The thumper's idle at ≈ 1,100 rpm (one big pulse every 109 ms) and two blips.</summary>
    private static float[] SingleThump() =>
        new FreeRevs(1_100f, 7_000f, RiseSeconds: 0.22f, FallSeconds: 0.4f)
            .Run(7.5f, Pedal.Blips((2.2f, 0.25f, 0.45f), (3.4f, 0.3f, 0.7f)))
            .Render(BoardEngines.Thumper);

    /// <summary>The potato-potato idle near 900 rpm and one lazy blip.</summary>
    private static float[] VTwinIdle() =>
        new FreeRevs(900f, 5_800f, RiseSeconds: 0.35f, FallSeconds: 0.7f)
            .Run(8f, Pedal.Blips((4.5f, 0.45f, 0.5f)))
            .Render(BoardEngines.VTwin);

    /// <summary>Off the line and through four gears to ≈ 14,000 rpm, quick-shifted (≈ 60 ms cuts), then a lift.</summary>
    private static float[] InlineFourScream() =>
        new RpmPath(1_300f)
            .Hold(0.6f, EngineRun.IdleLoad).Ease(0.25f, 6_000f, 1f)
            .Pull(1f, 14_000f).Shift(11_000f).Pull(1.3f, 14_000f).Shift(11_600f).Pull(1.7f, 14_000f).Shift(11_900f).Pull(2.1f, 14_000f)
            .Ease(0.9f, 7_000f, 0f)
            .Run().Render(BoardEngines.SportFour);

    /// <summary>The ring-ding idle at ≈ 1,600 rpm (one pulse a turn, 27 Hz) and blips up through the pipe's band.</summary>
    private static float[] TwoStrokeRingDing() =>
        new FreeRevs(1_600f, 12_500f, RiseSeconds: 0.16f, FallSeconds: 0.35f)
            .Run(8f, Pedal.Blips((2.5f, 0.3f, 0.45f), (3.6f, 0.55f, 0.85f), (5.2f, 0.4f, 0.7f)))
            .Render(BoardEngines.TwoStroke);

    /// <summary>Twice pinned against a 13,500 rpm hard cut: the fuel drops until the revs fall 900, ≈ 12 bounces a second.</summary>
    private static float[] RevLimiter() =>
        new FreeRevs(1_300f, 16_000f, RiseSeconds: 0.2f, FallSeconds: 0.4f) { CutRpm = 13_500f, CutDropRpm = 900f }
            .Run(7.2f, Pedal.Blips((0.6f, 2.4f, 1f), (4.2f, 1.8f, 1f)))
            .Render(BoardEngines.RaceFour);
}
