/*
 * Drives a script as one long iterator: Run walks the commands, Execute turns a command into
 * steps, and a yielded step hands control back until the next Tick. Commands that yield nothing
 * run on in the same tick. Failures come from Fail or from the world through TakeFailure, and both
 * end up in Failure, which Run checks after the command. Reaching the end or a quit command
 * requests the app's quit; a failure only sets the exit code and finishes.
 */
namespace Redline.Platform.Automation;

/// <summary>
/// Runs a parsed script alongside the frames: <see cref="Tick"/> after every frame carries on until a
/// command needs more frames. A failed expectation ends the run with exit code 1.
/// </summary>
public sealed class ScriptRunner
{
    private readonly Script script;
    private readonly Runtime runtime;
    private readonly IScriptWorld world;
    private readonly IEnumerator<bool> steps;

    public ScriptRunner(Script script, Runtime runtime, IScriptWorld world)
    {
        this.script = script;
        this.runtime = runtime;
        this.world = world;
        // Iterators are lazy, so no command runs before the first Tick.
        steps = Run().GetEnumerator();
    }

    public bool IsFinished { get; private set; }
    public int ExitCode { get; private set; }

    /// <summary>Set when the script ended on a failure.</summary>
    public string? Failure { get; private set; }

    /// <summary>
    /// Unscaled, so waits and timeouts do not stretch with the game's time scale.
    /// </summary>
    private double Now => runtime.Clock.UnscaledTime;

    public void Tick()
    {
        if (IsFinished) return;
        if (!steps.MoveNext()) IsFinished = true;
    }

    private IEnumerable<bool> Run()
    {
        foreach (var command in script.Commands)
        {
            foreach (var step in Execute(command)) yield return step;
            // Pointer steps cannot return an error, so the world keeps it until the steps end. A
            // failure already set by Execute wins, and the world is not asked.
            if (Failure is null && world.TakeFailure() is { } problem) Fail(command, problem);
            if (Failure is not null)
            {
                ExitCode = 1;
                Log.Error(Failure);
                IsFinished = true;
                yield break;
            }
            // Skips the remaining commands but still takes the normal ending below, with exit code
            // 0.
            if (command is QuitCommand) break;
        }
        IsFinished = true;
        runtime.RequestQuit();
    }

    private IEnumerable<bool> Execute(ScriptCommand command)
    {
        switch (command)
        {
            case WaitCommand wait:
                // The small margin absorbs rounding in summed frame times: ten steps of 0.1 add up
                // to 0.9999999999999999, which still ends a wait of 1.
                var end = Now + wait.Seconds;
                while (Now < end - 1e-9) yield return true;
                break;
            case WaitForCommand waitFor:
                var deadline = Now + waitFor.TimeoutSeconds;
                string seen;
                // The condition is tested before the deadline, so it may still pass on the last
                // frame, and a timeout of 0 tests it once.
                while (!world.Check(waitFor.Condition, out seen))
                {
                    if (Now >= deadline)
                    {
                        Fail(command, $"timed out after {waitFor.TimeoutSeconds} s; saw {seen}");
                        yield break;
                    }
                    yield return true;
                }
                break;
            case ExpectCommand expect:
                if (!world.Check(expect.Condition, out var found)) Fail(command, $"saw {found}");
                break;
            case ExpectLogCommand expectLog:
                if (!Log.Contains(expectLog.Text)) Fail(command, "no log line contains that text");
                break;
            case TapCommand tap: foreach (var s in world.Tap(tap.Target)) yield return s; break;
            case PressCommand press: foreach (var s in world.Press(press.Target)) yield return s; break;
            case ReleaseCommand release: foreach (var s in world.Release(release.Target)) yield return s; break;
            case DragCommand drag: foreach (var s in world.Drag(drag.Target, drag.Dx, drag.Dy, drag.Seconds)) yield return s; break;
            case SwipeCommand swipe: foreach (var s in world.Swipe(swipe.X1, swipe.Y1, swipe.X2, swipe.Y2, swipe.Seconds)) yield return s; break;
            case KeyCommand key: foreach (var s in world.Key(key.Key)) yield return s; break;
            case ShotCommand shot: world.Shot(shot.FileName); break;
            case DumpCommand dump: world.Dump(dump.FileName); break;
            case PauseCommand: runtime.SetPaused(true); break;
            case ResumeCommand: runtime.SetPaused(false); break;
            case QuitCommand: break;
        }
    }

    /// <summary>
    /// Only records the message, such as menu.txt:12: expect-log ready failed: no log line contains
    /// that text. Run logs it and ends the script.
    /// </summary>
    private void Fail(ScriptCommand command, string detail) =>
        Failure = $"{script.FileName}:{command.Line}: {command} failed: {detail}";
}
