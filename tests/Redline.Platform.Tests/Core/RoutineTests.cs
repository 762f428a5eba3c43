/*
 * Steps a headless host by hand, 0.1 unscaled seconds a frame, to check when a behaviour's
 * routines and delayed calls run, in what order, and what ends them. Each test starts work on the
 * shared owner, calls host.Step, then reads the journal that the work wrote to. Work started
 * before the first step sees time 0.0, so the expected times and counts follow from the number of
 * steps.
 */
using System.Collections;
using Redline.Platform;
using Xunit;

namespace Redline.Platform.Tests.Core;

public class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new(fixedDelta: 0.1);
    private readonly Owner owner;

    /// <summary>
    /// Field initialisers run before this body, so the host exists by the time the owner node is
    /// made.
    /// </summary>
    public RoutineTests() => owner = new Node("Owner").AddBehaviour<Owner>();

    public void Dispose() => host.Dispose();

    private sealed class Owner : Behaviour
    {
        public readonly List<string> Journal = [];
        public bool Flag;

        public IEnumerator Named()
        {
            while (true)
            {
                Journal.Add($"named {Time.GameTime:0.0}");
                yield return null;
            }
        }

        public void Later() => Journal.Add($"later {Time.GameTime:0.0}");
        public void LaterReal() => Journal.Add($"real {Time.RealTime:0.0}");
    }

    /// <summary>
    /// Takes a factory rather than a finished wait, so the instruction is created inside the
    /// running routine, after "begin" is journalled.
    /// </summary>
    private IEnumerator Waits(Func<WaitInstruction> wait)
    {
        owner.Journal.Add($"begin {Time.UnscaledTime:0.0}");
        yield return wait();
        owner.Journal.Add($"end {Time.UnscaledTime:0.0}");
    }

    public static TheoryData<string, float, string> WaitCases => new()
    {
        // kind, time scale, unscaled time at which the routine resumes
        { "seconds", 1f, "end 0.5" },
        { "seconds", 0.5f, "end 1.0" },
        { "real", 0.5f, "end 0.3" },
        { "until", 1f, "end 0.4" },
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void Waits_resume_on_the_right_clock(string kind, float scale, string expected)
    {
        Time.TimeScale = scale;
        owner.StartRoutine(Waits(kind switch
        {
            "seconds" => () => Wait.Seconds(0.5f),
            "real" => () => Wait.RealSeconds(0.3f),
            _ => () => Wait.Until(() => owner.Flag),
        }));
        // Stops at the second entry; the cap of 20 steps turns a wait that never ends into a
        // failed assert instead of a hang.
        for (var i = 0; i < 20 && owner.Journal.Count < 2; i++)
        {
            host.Step();
            // The flag goes up after the step that reaches 0.3, so the routine first sees it in
            // the next step and ends at 0.4. Comparing with 0.29 leaves room for float rounding.
            if (Time.UnscaledTime >= 0.29f) owner.Flag = true;
        }
        // The journal formats times in the current culture, which may use a decimal comma.
        Assert.Equal(["begin 0.0", expected], owner.Journal.Select(s => s.Replace(",", ".")));
    }

    [Fact]
    public void Nested_enumerators_and_awaited_routines_run_in_order()
    {
        IEnumerator Inner(string name)
        {
            owner.Journal.Add($"{name} a");
            yield return null;
            owner.Journal.Add($"{name} b");
        }
        IEnumerator Outer()
        {
            yield return Inner("nested");
            var other = owner.StartRoutine(Inner("other"));
            yield return other;
            owner.Journal.Add("outer done");
        }
        owner.StartRoutine(Outer());
        host.Step(4);
        Assert.Equal(["nested a", "nested b", "other a", "other b", "outer done"], owner.Journal);
    }

    [Fact]
    public void Routines_by_name_stop_by_name()
    {
        owner.StartRoutine("Named");
        host.Step(2);
        owner.StopRoutine("Named");
        host.Step(2);
        // One entry comes from the start itself and two from the first two steps; the steps after
        // the stop add none.
        Assert.Equal(3, owner.Journal.Count);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_ends_alone()
    {
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        owner.StartRoutine(Failing());
        owner.StartRoutine("Named");
        host.Step(3);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("boom"));
        // One entry at the start plus one for each of three steps: the neighbour's failure cost
        // this routine no frame.
        Assert.Equal(4, owner.Journal.Count);
    }

    [Fact]
    public void Delayed_calls_by_name_use_scaled_or_real_time_and_can_be_cancelled()
    {
        Time.TimeScale = 0.5f;
        owner.Invoke(nameof(Owner.Later), 0.2f);
        owner.InvokeRealtime(nameof(Owner.LaterReal), 0.2f);
        owner.Invoke(nameof(Owner.Later), 0.1f);
        // Drops both pending Later calls but not LaterReal. The call added next is due at game
        // time 0.2, which at half speed is real time 0.4, so it lands after the real one.
        owner.CancelInvoke(nameof(Owner.Later));
        owner.Invoke(nameof(Owner.Later), 0.2f);
        Assert.True(owner.IsInvoking(nameof(Owner.Later)));
        host.Step(6);
        Assert.Equal(["real 0.2", "later 0.2"], owner.Journal.Select(s => s.Replace(",", ".")));
    }

    [Fact]
    public void Delayed_calls_die_with_their_behaviour()
    {
        owner.Invoke(nameof(Owner.Later), 0.1f);
        Node.DestroyNow(owner.Node);
        host.Step(3);
        Assert.Empty(owner.Journal);
    }
}
