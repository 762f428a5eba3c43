/*
 * Covers the queue that carries work from other threads to the main thread, plus the pausable
 * Timer. The constructor puts one dispatcher in place and runs a frame; from then on Enqueue only
 * stores an action, and the next host.Step drains the queue on the test's own thread. The tests
 * cover order, re-entrance, failures within a drain and the dispatcher's lifetime. Results go into
 * plain locals and lists, which works because the queued actions run on that one thread.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Frame;

public class MainThreadDispatcherTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly MainThreadDispatcher dispatcher;

    public MainThreadDispatcherTests()
    {
        dispatcher = new Node("Dispatcher").AddBehaviour<MainThreadDispatcher>();
        host.Step();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Every_action_from_eight_threads_runs_on_the_main_thread_in_each_threads_order()
    {
        const int threads = 8, perThread = 2000;
        var mainThread = Environment.CurrentManagedThreadId;
        var ran = new List<(int Thread, int Index, int RanOn)>();
        using var go = new ManualResetEventSlim();
        // The workers wait at a common gate, so that all eight enqueue at the same time and
        // compete for the queue.
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            go.Wait();
            for (var i = 0; i < perThread; i++)
            {
                // A for loop has one variable for all its rounds, so capturing i itself would
                // record whatever value it had when the action finally ran.
                var index = i;
                MainThreadDispatcher.Instance().Enqueue(() => ran.Add((t, index, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        go.Set();
        while (workers.Exists(w => w.IsAlive)) host.Step();
        // Actions may be queued after the last frame of the loop and before the final worker ends;
        // these frames drain them.
        host.Step(2);

        Assert.Equal(threads * perThread, ran.Count);
        Assert.All(ran, r => Assert.Equal(mainThread, r.RanOn));
        // The threads may interleave freely, so order is checked within each thread's own actions.
        foreach (var group in ran.GroupBy(r => r.Thread))
            Assert.Equal(Enumerable.Range(0, perThread), group.Select(r => r.Index));
    }

    [Fact]
    public void Actions_from_another_thread_run_in_order_in_the_next_frame()
    {
        var ran = new List<string>();
        var worker = new Thread(() =>
        {
            MainThreadDispatcher.Instance().Enqueue(() => ran.Add("first"));
            MainThreadDispatcher.Instance().Enqueue(() => ran.Add("second"));
        });
        worker.Start();
        // After Join both actions are certainly queued, so the empty list shows that Enqueue
        // itself runs nothing.
        worker.Join();
        Assert.Empty(ran);
        host.Step();
        Assert.Equal(["first", "second"], ran);
    }

    [Fact]
    public void An_action_queued_by_an_action_runs_in_the_same_drain()
    {
        var ran = new List<int>();
        dispatcher.Enqueue(() =>
        {
            ran.Add(Time.FrameCount);
            dispatcher.Enqueue(() => ran.Add(Time.FrameCount));
        });
        host.Step();
        // The constructor's step was frame 1, so the drain is frame 2. A 3 in second place would
        // mean that the nested action had waited for another frame.
        Assert.Equal([2, 2], ran);
    }

    [Fact]
    public void An_action_waiting_for_a_worker_that_queues_more_work_does_not_deadlock()
    {
        var workerQueued = false;
        var ranAfter = false;
        // The action blocks the drain until a worker has enqueued something. If the queue were
        // locked while actions run, the worker could not get in and the wait would end after 5
        // seconds with false.
        dispatcher.Enqueue(() =>
        {
            var worker = Task.Run(() => dispatcher.Enqueue(() => ranAfter = true));
            workerQueued = worker.Wait(TimeSpan.FromSeconds(5));
        });
        host.Step(2);
        Assert.True(workerQueued, "the worker waited for the drain to finish");
        Assert.True(ranAfter);
    }

    [Fact]
    public async Task A_failing_async_action_faults_its_task_and_the_queue_goes_on()
    {
        var failing = dispatcher.EnqueueAsync(() => throw new InvalidOperationException("advert failed"));
        var ok = dispatcher.EnqueueAsync(() => { });
        var afterwards = false;
        dispatcher.Enqueue(() => afterwards = true);
        // The tasks finish in the drain, so the frame must run before they are awaited; the other
        // way round the test would hang.
        host.Step();

        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        Assert.Equal("advert failed", error.Message);
        Assert.True(await ok);
        Assert.True(afterwards);
    }

    [Fact]
    public void A_failing_plain_action_is_logged_and_the_drain_goes_on()
    {
        var afterwards = false;
        dispatcher.Enqueue(() => throw new InvalidOperationException("boom"));
        dispatcher.Enqueue(() => afterwards = true);
        host.Step();
        Assert.True(afterwards);
        // A plain action has no task to carry its exception, so the log is where it must show up.
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Exception && e.Message.Contains("boom"));
    }

    [Fact]
    public void Without_a_dispatcher_Instance_fails_and_an_extra_one_changes_nothing()
    {
        var extra = new Node("Extra").AddBehaviour<MainThreadDispatcher>();
        // Destroying the extra must not clear the registration of the first dispatcher, which
        // lives in the Survivors scene.
        Node.DestroyNow(extra.Node);
        Assert.Same(dispatcher, MainThreadDispatcher.Instance());
        Assert.Same(host.Runtime.Scenes.Survivors, dispatcher.Node.Scene);

        Node.DestroyNow(dispatcher.Node);
        Assert.False(MainThreadDispatcher.Exists());
        var error = Assert.Throws<InvalidOperationException>(MainThreadDispatcher.Instance);
        Assert.Contains("missing from the scene", error.Message);
    }

    [Fact]
    public void A_stopped_timer_keeps_its_remaining_time()
    {
        var timer = new Timer();
        Assert.True(timer.CheckTimer());
        // The constructor has already moved the clock, so the step is measured to land on 10. A
        // cooldown of 2 ends at 12; stopped at 11 it has 1 second left, and continued at 15 it
        // ends at 16.
        host.StepSeconds(10 - host.Now);
        timer.SetCooldownTime(2);
        host.StepSeconds(1);
        timer.StopTimer();
        host.StepSeconds(4);
        timer.ContinueTimer();
        Assert.Equal(1f, timer.GetTimeRemain(), 3);
        Assert.False(timer.CheckTimer());
        host.StepSeconds(1);
        Assert.True(timer.CheckTimer());
    }
}
