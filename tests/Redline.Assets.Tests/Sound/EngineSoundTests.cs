using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>
/// The engine loops as an enthusiast would hear them: a note with more in it than its firing line, the
/// cross-plane V8's lope, one level on a small speaker from car to car, and loops that hold still as they repeat.
/// </summary>
public sealed class EngineSoundTests
{
    private static IEnumerable<(string Id, EngineTuning Engine, float Rpm)> EngineLoops()
    {
        var engines = CarLineup.Cars.Where(c => c.Engine is not null).Select(c => (Prefix: SoundLibrary.CarClip(c.Index, ""), c.Engine!))
            .Append(("Dashboard-", CarLineup.Dashboard));
        foreach (var (prefix, engine) in engines)
        {
            yield return (prefix + "idle-loop", engine, engine.IdleRpm);
            yield return (prefix + "speedup-loop", engine, PullInGear.LoopTarget(engine));
        }
    }

    public static TheoryData<string> EngineLoopIds => [.. EngineLoops().Select(l => l.Id)];
    public static TheoryData<string> AllLoopIds => GeneratedSounds.Ids(id => SoundLibrary.Loops(id) && id.Contains("-loop", StringComparison.Ordinal));
    public static TheoryData<string> AllIds => GeneratedSounds.Ids(_ => true);

    private static (EngineTuning Engine, float FiringHz) Of(string id)
    {
        var loop = EngineLoops().Single(l => l.Id == id);
        return (loop.Engine, loop.Engine.Layout.FiringFrequency(loop.Rpm));
    }

    [Theory]
    [MemberData(nameof(EngineLoopIds))]
    public void The_firing_line_holds_at_most_70_percent_of_a_loops_power(string id)
    {
        var share = LoopMeasures.FiringShare(LoopMeasures.Loop(GeneratedSounds.Get(id)), Of(id).FiringHz);
        Assert.True(share <= 0.7, $"{id}: the firing line holds {share:P0} of the power");
    }

    [Theory]
    [InlineData("car02-idle-loop")]
    [InlineData("car12-idle-loop")]
    [InlineData("Dashboard-idle-loop")]
    public void A_cross_plane_V8_lopes_within_12_db_of_its_firing_tone(string id)
    {
        var (engine, firingHz) = Of(id);
        var rhythm = LoopMeasures.RhythmDb(LoopMeasures.Loop(GeneratedSounds.Get(id)), firingHz, engine.Layout.Events.Count);
        Assert.True(rhythm >= -12f, $"{id}: the lope is {rhythm:0.0} dB under the firing tone");
    }

    /// <summary>On a laptop or phone speaker every car's idle, and every car's speed-up, plays at one level.</summary>
    [Theory]
    [InlineData(SoundKind.Idle)]
    [InlineData(SoundKind.SpeedUp)]
    public void Above_200_hz_the_fourteen_cars_sit_within_4_db(SoundKind kind)
    {
        var levels = CarLineup.Cars.Select(c => SoundLibrary.CarClip(c.Index, kind == SoundKind.Idle ? "idle-loop" : "speedup-loop"))
            .ToDictionary(id => id, id => Analysis.SpeakerLoudness(GeneratedSounds.Get(id), 200f));
        Assert.Equal(14, levels.Count);
        var spread = levels.Values.Max() - levels.Values.Min();
        Assert.True(spread <= 4f, $"{kind}: {spread:0.0} dB apart ({string.Join(", ", levels.Select(p => $"{p.Key} {p.Value:0.0}"))})");
    }

    /// <summary>Nothing rises through a loop and falls back at its wrap: its two ends sound alike in every band.</summary>
    [Theory]
    [MemberData(nameof(AllLoopIds))]
    public void A_loops_first_and_last_200_ms_match_within_1_db_in_every_band(string id)
    {
        var differences = LoopMeasures.EndDifferencesDb(LoopMeasures.Loop(GeneratedSounds.Get(id)));
        Assert.True(differences.All(d => MathF.Abs(d) <= 1f), $"{id}: first less last 200 ms per band {string.Join(", ", differences.Select(d => $"{d:+0.0;-0.0}"))} dB");
    }

    /// <summary>A pop in a short loop would come back at the same place every turn, which the ear picks out at once.</summary>
    [Theory]
    [MemberData(nameof(AllLoopIds))]
    public void A_short_loop_has_no_lone_transient(string id)
    {
        var loop = LoopMeasures.Loop(GeneratedSounds.Get(id));
        if (SoundFormat.Seconds(loop.Length) >= 6f) return;
        var lone = LoopMeasures.LonePeakDb(loop);
        Assert.True(lone <= 3f, $"{id}: its loudest 5 ms stand {lone:0.0} dB above the rest");
    }

    /// <summary>A loop repeats its offset for ever, and a soft clip (a siren's horn speaker) leaves one.</summary>
    [Theory]
    [MemberData(nameof(AllIds))]
    public void No_clip_carries_dc(string id)
    {
        var dc = LoopMeasures.DcDbfs(GeneratedSounds.Get(id));
        Assert.True(dc < -60f, $"{id}: DC at {dc:0.0} dBFS");
    }

    /// <summary>Each car's exhaust and intake are its own: no two of the fourteen are built alike.</summary>
    [Fact]
    public void Every_car_names_an_exhaust_and_intake_of_its_own()
    {
        var engines = CarLineup.Cars.Where(c => c.Engine is not null).Select(c => c.Engine!).ToArray();
        Assert.Equal(engines.Length, engines.Select(e => Describe(e.Exhaust) + Describe(e.Intake)).Distinct().Count());
    }

    private static string Describe(ExhaustDesign e) =>
        $"{e.RunnerMetres}/{e.PipeMetres}/{e.Crossover}/{string.Join(",", e.ChamberMetres)}/{e.ChamberRatio}/{e.PackingHz}/{e.ResonatorHz}/{e.TailpipeMetres}";

    private static string Describe(IntakeDesign i) => $"{i.RunnerMetres}/{i.AirboxHz}/{i.Level}";
}
