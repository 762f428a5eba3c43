using System.Collections;

namespace Redline.Platform;

/// <summary>
/// A suspendable routine owned by a behaviour. It steps once when started, then once per frame in the
/// routine phase when what it waits for is over. Yield null (one frame), a <see cref="WaitInstruction"/>,
/// another enumerator (run nested) or a <see cref="Routine"/> (wait for it to end).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private WaitInstruction? waitingFor;
    private Routine? waitingForRoutine;
    private int yieldedAtFrame;

    internal Routine(Behaviour owner, IEnumerator steps, string? name)
    {
        Owner = owner;
        Name = name;
        stack.Push(steps);
    }

    public Behaviour Owner { get; }
    public string? Name { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>Resumes if due; returns false once the routine has ended.</summary>
    internal bool Resume(Runtime runtime, bool first)
    {
        if (!IsRunning) return false;
        if (!first)
        {
            if (runtime.Clock.FrameCount <= yieldedAtFrame) return true;
            if (waitingFor is not null && !waitingFor.IsOver(runtime)) return true;
            if (waitingForRoutine is { IsRunning: true }) return true;
        }
        waitingFor = null;
        waitingForRoutine = null;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e);
                IsRunning = false;
                break;
            }
            if (!IsRunning) break;
            if (!moved)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitInstruction wait:
                    wait.Begin(runtime);
                    waitingFor = wait;
                    break;
                case Routine other:
                    waitingForRoutine = other;
                    break;
            }
            yieldedAtFrame = runtime.Clock.FrameCount;
            return true;
        }
        IsRunning = false;
        return false;
    }
}
