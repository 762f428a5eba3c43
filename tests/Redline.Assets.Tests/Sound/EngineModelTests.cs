/*
 * Checks firing layouts as plain tables of crank angles, then renders engines to see whether a
 * loop is independent of its lead-in. Layout tests pass names and look the object up again through
 * Layout. Render tests take a Timeline and the rpm that goes with it, fill an EngineRun with
 * steady values and compare only the kept samples. The last test checks the rounding that
 * periodicity rests on: cycles, frequencies and orders must all fit the period a whole number of
 * times.
 */
using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>The engine model's parts: firing orders and their bank patterns, and loop renders that truly repeat.</summary>
public sealed class EngineModelTests
{
    /// <summary>
    /// The twin rotor has 4 events for 2 chambers, so each chamber fires twice in 720°, where a
    /// cylinder fires once.
    /// </summary>
    public static TheoryData<string, int, int, int> Layouts => new()
    {
        // name, events per 720°, cylinders, banks
        { EngineLayouts.InlineFour.Name, 4, 4, 1 },
        { EngineLayouts.InlineSix.Name, 6, 6, 2 },
        { EngineLayouts.FlatSix.Name, 6, 6, 2 },
        { EngineLayouts.VSix.Name, 6, 6, 2 },
        { EngineLayouts.FlatPlaneV8.Name, 8, 8, 2 },
        { EngineLayouts.CrossPlaneV8.Name, 8, 8, 2 },
        { EngineLayouts.CrossPlaneV8Alt.Name, 8, 8, 2 },
        { EngineLayouts.VTen.Name, 10, 10, 2 },
        { EngineLayouts.VTwelve.Name, 12, 12, 2 },
        { EngineLayouts.WSixteen.Name, 16, 16, 4 },
        { EngineLayouts.TwinRotor.Name, 4, 2, 1 },
    };

    /// <summary>
    /// Single throws on a missing or repeated name, so a layout added to the table above must be
    /// added here too, under a unique name.
    /// </summary>
    private static EngineLayout Layout(string name) => new[]
    {
        EngineLayouts.InlineFour, EngineLayouts.InlineSix, EngineLayouts.FlatSix, EngineLayouts.VSix, EngineLayouts.FlatPlaneV8,
        EngineLayouts.CrossPlaneV8, EngineLayouts.CrossPlaneV8Alt, EngineLayouts.VTen, EngineLayouts.VTwelve, EngineLayouts.WSixteen,
        EngineLayouts.TwinRotor,
    }.Single(l => l.Name == name);

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Every_chamber_fires_evenly_through_the_cycle(string name, int events, int cylinders, int banks)
    {
        var layout = Layout(name);
        Assert.Equal((events, cylinders, banks), (layout.Events.Count, layout.Cylinders, layout.Banks));
        Assert.All(Enumerable.Range(0, cylinders), c => Assert.Equal(events / cylinders, layout.Events.Count(e => e.Cylinder == c)));
        // The last gap runs to 720°, not to the first event. Since the gaps must all be 720 /
        // events, this also requires the events to be in ascending order and to start at 0°.
        var gaps = layout.Events.Select((e, i) => (i + 1 < events ? layout.Events[i + 1].CrankDegrees : 720f) - e.CrankDegrees);
        Assert.All(gaps, gap => Assert.Equal(720f / events, gap, 0.01f));
        // 600 rpm is 10 turns a second and a cycle takes two turns, so four events give 10 × 4 / 2
        // = 20 Hz.
        Assert.Equal(600f / 60f * events / 2f, layout.FiringFrequency(600f), 0.001f);
    }

    /// <summary>The gaps between firings within one bank: even for a flat-plane V8, uneven (the burble) for a cross-plane.</summary>
    [Theory]
    [InlineData("flat-plane V8", new[] { 180f, 180f, 180f, 180f })]
    [InlineData("cross-plane V8", new[] { 90f, 180f, 180f, 270f })]
    [InlineData("V12", new[] { 120f, 120f, 120f, 120f, 120f, 120f })]
    [InlineData("W16", new[] { 180f, 180f, 180f, 180f })]
    public void Each_bank_hears_its_own_firing_rhythm(string name, float[] sortedBankGaps)
    {
        var layout = Layout(name);
        var bank0 = layout.Events.Where(e => e.Bank == 0).Select(e => e.CrankDegrees).ToArray();
        // The last gap wraps to the bank's first firing one cycle later, so the gaps add up to
        // 720°: 90 + 180 + 180 + 270. Sorting makes the check independent of where the bank's
        // pattern begins.
        var gaps = bank0.Select((angle, i) => (i + 1 < bank0.Length ? bank0[i + 1] : bank0[0] + 720f) - angle).Order().ToArray();
        Assert.Equal(sortedBankGaps, gaps);
    }

    /// <summary>
    /// A loop render is periodic: starting it one whole period earlier changes nothing, so its end runs on into
    /// its start exactly as the sound runs on.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void A_looping_engine_render_repeats_exactly(int car)
    {
        // The car numbers in the test data must have an engine; an electric car's is null.
        var tuning = CarLineup.Cars[car].Engine!;
        var warmUp = SoundFormat.Samples(0.3f);
        var (time, rpm) = Timeline.LoopOfCycles(tuning.IdleRpm, 1f, warmUp);
        // Period and cycle count stay the same and only the lead-in grows, by one period. Any
        // difference in the kept samples is therefore state that had not settled or a part that
        // does not repeat with the period.
        var longer = Timeline.Loop(time.Period, warmUp + time.Period, time.CyclesPerPeriod);
        var a = time.Kept(Render(tuning, time, rpm));
        var b = longer.Kept(Render(tuning, longer, rpm));
        var peak = a.Max(MathF.Abs);
        for (var i = 0; i < a.Length; i++) Assert.Equal(a[i], b[i], 1e-4f * peak);
    }

    /// <summary>
    /// Each call makes a new EngineRun, so no filter or pipe state passes between renders. The rpm
    /// must be the one returned with the timeline, or the cycles would not fit its period.
    /// </summary>
    private static float[] Render(EngineTuning tuning, Timeline time, double rpm)
    {
        var run = new EngineRun(time);
        Array.Fill(run.Rpm, (float)rpm);
        Array.Fill(run.Load, 0.2f);
        return run.RenderAll(tuning);
    }

    [Fact]
    public void Loop_rates_snap_to_whole_cycles_of_the_period()
    {
        // A cycle lasts 120 / rpm seconds, so 3 s at 777 rpm would hold about 19.4 cycles. The
        // returned period and rpm must agree on a whole number instead.
        var (time, rpm) = Timeline.LoopOfCycles(777f, 3f, 0);
        Assert.Equal(time.CyclesPerPeriod * 120.0 / rpm, SoundFormat.Seconds(time.Period), 1e-6);
        var seconds = SoundFormat.Seconds(time.Period);
        Assert.Equal(MathF.Round(time.Snap(431.7f) * seconds), time.Snap(431.7f) * seconds, 1e-3f);
        // An order counts cycles per crank turn and an engine cycle is two turns, so order × 2 ×
        // cycles is the count over the period, which must be whole.
        var turns = time.SnapOrder(38.3f) * 2 * time.CyclesPerPeriod;
        Assert.Equal(MathF.Round(turns), turns, 1e-3f);
    }
}
