namespace Redline.Assets.Sound;

internal static class EngineCarSounds
{
    public static BoardCategory Category { get; } = new("EngineCar", -18f,
        [
            new("V12 rev", V12Rev),
            new("V8 burble", V8Burble),
            new("Flat-six howl", FlatSixHowl),
            new("Turbo flutter", TurboFlutter),
            new("Rotary brap", RotaryBrap),
            new("Cold start", () => ColdStart.Render(BoardEngines.ColdSix, 7.2f)),
            new("Exhaust crackle", ExhaustCrackle),
        ]);

    /// <summary>Free-revving blips, each higher, the last touching ≈ 8,500 rpm.</summary>
    private static float[] V12Rev() =>
        new FreeRevs(950f, 9_500f, RiseSeconds: 0.28f, FallSeconds: 0.55f) { CutRpm = 8_500f, CutDropRpm = 250f }
            .Run(8f, Pedal.Blips((1.0f, 0.3f, 0.6f), (2.6f, 0.35f, 0.8f), (4.2f, 0.65f, 1f)))
            .Render(BoardEngines.VTwelve);

    /// <summary>
    /// The cross-plane burble: a lumpy, loping idle at ≈ 700 rpm and three lazy blips (to ≈ 1,800, 2,800 and
    /// 2,000 rpm), each lift burbling and popping as the revs sink back.
    /// </summary>
    private static float[] V8Burble()
    {
        var blips = new[] { (2.2f, 0.5f, 0.3f), (4.1f, 0.7f, 0.5f), (6.3f, 0.45f, 0.38f) };
        var signal = new FreeRevs(700f, 6_000f, RiseSeconds: 0.45f, FallSeconds: 0.8f) { Lope = 0.04f }
            .Run(9f, Pedal.Blips(blips))
            .Render(BoardEngines.CrossPlaneV8);
        var level = 1.2f * ClipMaster.DbToGain(Analysis.RmsDbfs(signal));
        for (var b = 0; b < blips.Length; b++)
        {
            var lift = blips[b].Item1 + blips[b].Item2 + 0.05f;
            Afterfire.Scatter(signal, lift, lift + 1.4f, 3 + 2 * b, level, (uint)(61 + b));
        }
        return signal;
    }

    /// <summary>Off idle in gear, a pull to ≈ 9,000 rpm, a quick shift, a second pull and a lift.</summary>
    private static float[] FlatSixHowl() =>
        new RpmPath(850f)
            .Hold(0.7f, EngineRun.IdleLoad).Ease(0.2f, 2_800f, 1f).Pull(3.2f, 9_000f).Shift(6_700f, 0.09f).Pull(2.2f, 9_000f)
            .Ease(1.2f, 4_500f, 0f).Ease(1f, 2_500f, 0.1f)
            .Run().Render(BoardEngines.FlatSix);

    /// <summary>Two boosted pulls to ≈ 6,500 rpm; each lift-off flutters as the boost surges back.</summary>
    private static float[] TurboFlutter()
    {
        var path = new RpmPath(900f).Hold(0.5f, EngineRun.IdleLoad).Ease(0.2f, 2_500f, 1f).Pull(2.6f, 6_500f);
        var firstLift = path.Seconds;
        path.Ease(0.5f, 4_800f, 0f).Ease(0.5f, 4_300f, 0.3f).Pull(1.8f, 6_800f);
        var secondLift = path.Seconds;
        var signal = path.Ease(1.4f, 2_500f, 0f).Hold(0.5f, EngineRun.IdleLoad).Run().Render(BoardEngines.TurboFour);
        var level = 6f * ClipMaster.DbToGain(Analysis.RmsDbfs(signal));
        CompressorSurge.Add(signal, firstLift + 0.03f, 0.75f, level, 41);
        CompressorSurge.Add(signal, secondLift + 0.03f, 0.85f, level, 42);
        return signal;
    }

    /// <summary>
    /// The twin-rotor's lumpy idle at ≈ 1,050 rpm (two pulses per eccentric-shaft turn, 35 Hz) and quick blips,
    /// the last to ≈ 8,000 rpm with afterfires on the lift.
    /// </summary>
    private static float[] RotaryBrap()
    {
        var signal = new FreeRevs(1_050f, 9_500f, RiseSeconds: 0.2f, FallSeconds: 0.45f)
            .Run(8f, Pedal.Blips((1.8f, 0.18f, 0.5f), (2.6f, 0.22f, 0.7f), (3.5f, 0.15f, 0.6f), (4.8f, 0.45f, 1f)))
            .Render(BoardEngines.Rotary);
        Afterfire.Scatter(signal, 5.3f, 6.4f, 5, 2f * ClipMaster.DbToGain(Analysis.RmsDbfs(signal)), 51);
        return signal;
    }

    /// <summary>Three hard blips, each lift-off popping and banging as fuel lights in the pipe.</summary>
    private static float[] ExhaustCrackle()
    {
        var blips = new[] { (0.6f, 0.5f, 0.9f), (3.2f, 0.55f, 1f), (5.6f, 0.45f, 0.8f) };
        var signal = new FreeRevs(1_100f, 8_800f, RiseSeconds: 0.25f, FallSeconds: 0.5f).Run(8f, Pedal.Blips(blips)).Render(BoardEngines.Crackler);
        var level = 2.5f * ClipMaster.DbToGain(Analysis.RmsDbfs(signal));
        for (var b = 0; b < blips.Length; b++)
        {
            var lift = blips[b].Item1 + blips[b].Item2 + 0.05f;
            Afterfire.Scatter(signal, lift, lift + 1.2f, 7, level, (uint)(71 + b));
        }
        return signal;
    }
}
