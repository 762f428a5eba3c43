/*
 * Runs small scenarios on a headless host and compares the order of events with an expected
 * journal. Each Case holds a rule, a scenario and its expected entries; Frame_contract_holds makes
 * a new World for it, runs the scenario and compares the whole list. Recorder hooks, routines,
 * tweens and the scenario itself write to that one journal, so the position of an entry shows when
 * it happened. Scenarios build nodes through Scene; those that need frames advance with Frames, or
 * with Host.Step where no frame marker is wanted.
 */
using System.Collections;
using Redline.Platform;
using Xunit;

namespace Redline.Platform.Tests.Core;

/// <summary>The frame and life-cycle contract every timing of the app depends on, one case a rule.</summary>
public class FrameContractTests
{
    public sealed record Case(string Rule, Action<World> Run, string[] Expected)
    {
        /// <summary>
        /// Names the case by its rule in test output; the text a record generates would print the
        /// delegate and the array type as well.
        /// </summary>
        public override string ToString() => Rule;
    }

    /// <summary>A headless host with a journal; "frame N" marks where each frame begins.</summary>
    public sealed class World : IDisposable
    {
        public readonly HeadlessHost Host = new();
        /// <summary>
        /// Gives this world and the static Ambient the same new list. A Recorder takes its Journal
        /// from Ambient when it is constructed, so the world must exist before its recorders do,
        /// and recorders of an earlier world keep their old list.
        /// </summary>
        public readonly List<string> Journal = Recorder.Ambient = [];

        public Recorder Add(Node node) => node.AddBehaviour<Recorder>();

        /// <summary>
        /// Hooks of nodes added in build wait until the scene is built, so a scenario can still set
        /// OnCreatedDo after Add has returned.
        /// </summary>
        public void Scene(Action<World> build)
        {
            Host.Runtime.Scenes.Register("Case", _ => build(this));
            Host.Start("Case");
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // Written before Step, while FrameCount still holds the number of finished frames,
                // hence the + 1: at count 0 the marker is "frame 1".
                Journal.Add($"frame {Host.Runtime.Clock.FrameCount + 1}");
                Host.Step();
            }
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// StartRoutine runs the code up to the first yield at once, so step 0 is written inside the
    /// starting call and step 1 in the next frame.
    /// </summary>
    private static IEnumerator Steps(List<string> journal, string name, int count)
    {
        for (var i = 0; i < count; i++)
        {
            journal.Add($"{name} step {i}");
            yield return null;
        }
    }

    public static TheoryData<Case> Cases => new()
    {
        new Case("1,2 tree walks are pre-order; all nodes attached before created hooks",
            w => w.Scene(w =>
            {
                // C, the child of B, comes before D, the sibling of B, in the expected order. A's
                // created hook can already name its second child, D, although D's own created hook
                // has not run yet.
                var a = new Node("A");
                var b = new Node("B", a);
                new Node("C", b);
                new Node("D", a);
                w.Add(a).OnCreatedDo = r => r.Journal.Add($"A sees {r.Node.GetChild(1).Name}");
                w.Add(b);
                w.Add(b.GetChild(0));
                w.Add(a.GetChild(1));
            }),
            ["A.created", "A sees D", "A.enabled", "B.created", "B.enabled", "C.created", "C.enabled", "D.created", "D.enabled"]),

        new Case("2 a node built inactive is created when it first becomes active",
            w =>
            {
                Node? hidden = null;
                w.Scene(w =>
                {
                    hidden = new Node("H");
                    // Deactivated before the recorder is added, so neither the build nor frame 1
                    // gives H a hook.
                    hidden.SetActive(false);
                    w.Add(hidden);
                });
                w.Frames(1);
                w.Journal.Add("activate");
                // Created and enabled run inside this call, ahead of the marker of frame 2; start
                // waits for that frame.
                hidden!.SetActive(true);
                w.Frames(1);
            },
            ["frame 1", "activate", "H.created", "H.enabled", "frame 2", "H.start", "H.update", "H.late"]),

        new Case("3 start runs once at the first frame after enabling, before the first update",
            w =>
            {
                Recorder? late = null;
                w.Scene(w =>
                {
                    var a = new Node("A");
                    w.Add(a).OnUpdateDo = r =>
                    {
                        // Outside a scene build, Add runs created and enabled at once, so both
                        // land between A.update and A.late. L's start, update and late update
                        // begin with frame 2. The null check keeps later updates from adding more
                        // nodes.
                        if (late is null) late = w.Add(new Node("L", r.Node));
                    };
                });
                w.Frames(2);
                // Switching Enabled off and on repeats the disabled and enabled hooks, but frame 3
                // has no second L.start.
                late!.Enabled = false;
                late.Enabled = true;
                w.Frames(1);
            },
            ["A.created", "A.enabled",
             "frame 1", "A.start", "A.update", "L.created", "L.enabled", "A.late",
             "frame 2", "L.start", "A.update", "L.update", "A.late", "L.late",
             "L.disabled", "L.enabled",
             "frame 3", "A.update", "L.update", "A.late", "L.late"]),

        new Case("4 one frame: start, update, routines, tweens, late update, destroys",
            w =>
            {
                w.Scene(w =>
                {
                    var recorder = w.Add(new Node("A"));
                    recorder.OnCreatedDo = r =>
                    {
                        r.StartRoutine(Steps(r.Journal, "routine", 2));
                        Tweens.DelayedCall(0f, () => r.Journal.Add("tween"), r);
                    };
                    // Destroy waits for the end of the frame: the routine, the tween and A.late
                    // still come after this call, then disabled and destroyed.
                    recorder.OnUpdateDo = r => Node.Destroy(r.Node);
                });
                w.Frames(2);
            },
            ["A.created", "routine step 0", "A.enabled",
             "frame 1", "A.start", "A.update", "routine step 1", "tween", "A.late", "A.disabled", "A.destroyed", "frame 2"]),

        new Case("5 a routine ends when its node is deactivated and does not come back",
            w =>
            {
                Recorder? a = null;
                w.Scene(w => a = w.Add(new Node("A")));
                a!.StartRoutine(Steps(w.Journal, "r", 10));
                w.Frames(1);
                // Two of the ten steps have run by now. Frame 2 has no "r step 2", although the
                // behaviour itself is updated again.
                a.Node.SetActive(false);
                a.Node.SetActive(true);
                w.Frames(1);
            },
            ["A.created", "A.enabled", "r step 0",
             "frame 1", "A.start", "A.update", "r step 1", "A.late",
             "A.disabled", "A.enabled",
             "frame 2", "A.update", "A.late"]),

        new Case("5 a tween dies with its destroyed node",
            w =>
            {
                Node? a = null;
                w.Scene(_ => a = new Node("A"));
                // Passing the Transform ties the call to node A. At 1/60 s a frame, 0.05 s is due
                // after about three frames, so the five frames below would show the entry if the
                // tween had survived.
                Tweens.DelayedCall(0.05f, () => w.Journal.Add("tween fired"), a!.Transform);
                Node.DestroyNow(a);
                w.Frames(5);
            },
            ["frame 1", "frame 2", "frame 3", "frame 4", "frame 5"]),

        new Case("6 destroyed objects are dead, not null",
            w =>
            {
                Recorder? a = null;
                w.Scene(w => a = w.Add(new Node("A")));
                // The disabled and destroyed hooks run inside this call. The references stay
                // usable afterwards, so the null test gives False, while Exists gives False
                // because the object is dead.
                Node.DestroyNow(a!.Node);
                w.Journal.Add($"node alive={a.Node.IsAlive} behaviour alive={a.IsAlive} null={a is null} exists={a.Exists()}");
            },
            ["A.created", "A.enabled", "A.disabled", "A.destroyed", "node alive=False behaviour alive=False null=False exists=False"]),

        new Case("7 a zero-duration tween completes in the next tween step, not in the creating call",
            w =>
            {
                w.Scene(_ => new Node("A"));
                Tweens.DelayedCall(0f, () => w.Journal.Add("completed"));
                w.Journal.Add("created");
                w.Frames(2);
            },
            ["created", "frame 1", "completed", "frame 2"]),

        new Case("8 headless time is frame count × step, real time the same clock",
            w =>
            {
                w.Scene(_ => { });
                // 960 steps of 1/60 s make 16 s. The exact comparison with 16f needs a time
                // derived from the frame count; adding up a rounded step 960 times could drift off
                // it.
                w.Host.Step(960);
                w.Journal.Add($"game={Time.GameTime} real={Time.RealTime} frames={Time.FrameCount} at16={Time.GameTime == 16f}");
            },
            ["game=16 real=16 frames=960 at16=True"]),

        new Case("9 a held background load reports exactly 0.9 until allowed, then switches at the frame's end",
            w =>
            {
                w.Host.Runtime.Scenes.Register("Next", _ => w.Journal.Add("Next built"), Preparation);
                // Spreads the preparation over frames, one slice each, so that the progress
                // between slices can be seen.
                w.Host.Runtime.Scenes.PrepareInOneSlice = false;
                w.Scene(_ => { });
                var load = w.Host.Runtime.Scenes.LoadInBackground("Next")!;
                load.AllowActivation = false;
                for (var i = 0; i < 5; i++)
                {
                    // Progress is the yielded fraction times 0.9: 1/3 gives 0.3 and 2/3 gives 0.6.
                    // In the third frame the iterator ends, which gives 0.9, and the load stays
                    // there while activation is off.
                    w.Host.Step();
                    w.Journal.Add($"progress {load.Progress:0.###} held={load.Progress == 0.9f}");
                }
                load.AllowActivation = true;
                // One more step runs the builder of Next and makes that scene active before the
                // step returns.
                w.Host.Step();
                w.Journal.Add($"done={load.IsDone} active={w.Host.Runtime.Scenes.Active.Name}");
            },
            ["progress 0.3 held=False", "progress 0.6 held=False", "progress 0.9 held=True", "progress 0.9 held=True",
             "progress 0.9 held=True", "Next built", "done=True active=Next"]),

        new Case("9 the headless host prepares a background load within one frame",
            w =>
            {
                w.Host.Runtime.Scenes.Register("Next", _ => w.Journal.Add("Next built"), Preparation);
                w.Scene(_ => { });
                var load = w.Host.Runtime.Scenes.LoadInBackground("Next")!;
                load.AllowActivation = false;
                // PrepareInOneSlice keeps the headless host's own setting here, so a single step
                // takes the iterator to its end.
                w.Host.Step();
                w.Journal.Add($"progress {load.Progress:0.###} held={load.Progress == 0.9f}");
            },
            ["progress 0.9 held=True"]),

        new Case("11 pause and resume reach every live behaviour; quit runs the quit hooks, then tears every scene down",
            w =>
            {
                w.Scene(w => w.Add(new Node("A")));
                w.Host.Runtime.SetPaused(true);
                // Repeating the current state has no effect: the journal holds one A.paused.
                w.Host.Runtime.SetPaused(true);
                w.Host.Runtime.SetPaused(false);
                w.Host.Runtime.Quit();
            },
            ["A.created", "A.enabled", "A.paused", "A.resumed", "A.quit", "A.disabled", "A.destroyed"]),
    };

    /// <summary>
    /// Yields the fraction of the work done so far. Reaching the end counts as fully prepared, so
    /// no final 1 is yielded.
    /// </summary>
    private static IEnumerator<float> Preparation()
    {
        yield return 1f / 3f;
        yield return 2f / 3f;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Frame_contract_holds(Case c)
    {
        // Disposed after the comparison, so hooks that run during teardown can't add entries to
        // the compared journal.
        using var world = new World();
        c.Run(world);
        Assert.Equal(c.Expected, world.Journal);
    }
}
