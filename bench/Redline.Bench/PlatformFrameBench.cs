/*
 * Measures what the platform spends per frame on a crowded scene, headless and without drawing.
 * Run registers a scene whose builder is Build, starts it, and steps it past its opening frames
 * before handing the step to Measure. Every node carries a per-frame behaviour, a routine and two
 * looping tweens, so the load stays steady for the whole count.
 */
using System.Collections;
using System.Numerics;
using Redline.Platform;

namespace Redline.Bench;

/// <summary>The platform's own per-frame cost: 2,000 nodes with running tweens and routines.</summary>
internal static class PlatformFrameBench
{
    private const int NodeCount = 2000;
    private const int Frames = 10_000;

    private sealed class Spinner : Behaviour
    {
        private float angle;
        protected internal override void OnUpdate() => angle += Time.DeltaTime;
    }

    private sealed class Pulser : Behaviour
    {
        public IEnumerator Pulse()
        {
            // One wait object is yielded on each pass, so the routine itself allocates none while
            // looping.
            var wait = Wait.Seconds(0.5f);
            while (true)
            {
                yield return null;
                yield return wait;
            }
        }
    }

    public static void Run()
    {
        using var host = new HeadlessHost();
        Log.ConsoleEnabled = false;
        host.Runtime.Scenes.Register("Bench", _ => Build());
        host.Start("Bench");
        // Keeps scene building and first-call costs out of the measured frames.
        host.Step(120);

        var (ms, bytes) = Measure.Frames(Frames, () => host.Step());
        Measure.Report("frame time, 2,000 nodes with tweens+routines", ms, "ms", 1.0);
        Measure.Report("allocation per frame", bytes, "bytes", 0);
    }

    private static void Build()
    {
        var root = new Node("Root");
        for (var i = 0; i < NodeCount; i++)
        {
            var node = new Node("N" + i, root);
            node.AddBehaviour<Spinner>();
            var pulser = node.AddBehaviour<Pulser>();
            pulser.StartRoutine(pulser.Pulse());
            // Looping keeps the tweens running through the measurement; ones that ended would
            // leave later frames cheaper and lower the average.
            node.Transform.LocalMoveTo(new Vector3(i, 100, 0), 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            node.Transform.RotateTo(new Vector3(0, 0, 360), 2f, RotateMode.Beyond360).SetLoops(-1, LoopType.Restart);
        }
    }
}
