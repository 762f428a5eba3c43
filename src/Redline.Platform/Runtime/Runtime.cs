namespace Redline.Platform;

/// <summary>
/// One running world: scenes, clocks, input, routines, tweens and the frame. Hosts own one and step it;
/// app code reaches the current one through the static facades (<see cref="Time"/>, <see cref="Input"/>, …).
/// </summary>
public sealed class Runtime
{
    private static Runtime? current;
    private readonly Func<double> realClock;
    private readonly List<Action> inputSystems = [];
    private readonly List<Action> lateSystems = [];

    public Runtime(Func<double>? realClock = null)
    {
        this.realClock = realClock ?? (() => Clock.UnscaledTime);
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(this);
        Invokes = new InvokeQueue(this);
        Tweens = new TweenManager();
    }

    /// <summary>The runtime app code talks to; a host makes its own runtime current.</summary>
    public static Runtime Current => current ??= new Runtime();

    public static void MakeCurrent(Runtime runtime) => current = runtime;

    internal FrameClock Clock { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal RoutineRunner Routines { get; }
    internal InvokeQueue Invokes { get; }
    public SceneManager Scenes { get; }
    public TweenManager Tweens { get; }
    public InputState Input { get; } = new();
    internal UiSystem? Ui { get; set; }
    internal AudioSystem? Audio { get; set; }
    /// <summary>The screen in pixels: the window's letterboxed 9:16 viewport, or the headless host's fixed size.</summary>
    public System.Numerics.Vector2 ScreenSize { get; set; } = new(540, 960);
    public int TargetFrameRate { get; set; } = -1;
    public bool VerticalSync { get; set; } = true;
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool InFrame { get; private set; }

    internal double RealTime() => realClock();

    /// <summary>Runs after input is read, before start hooks: pointer routing and other input consumers.</summary>
    public void AddInputSystem(Action system) => inputSystems.Add(system);

    /// <summary>Runs after late update, before the frame's destroys: layout and other end-of-frame work.</summary>
    public void AddLateSystem(Action system) => lateSystems.Add(system);

    /// <summary>One frame at the given unscaled time (seconds since start).</summary>
    public void Frame(double unscaledNow)
    {
        InFrame = true;
        try
        {
            Clock.Advance(unscaledNow);
            Input.BeginFrame();
            // By index: a system may be added while they run (a service opened by a click).
            for (var i = 0; i < inputSystems.Count; i++) Guard.Run(inputSystems[i]);
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Routines.Step();
            Tweens.Step((float)Clock.ScaledDelta, (float)Clock.UnscaledDelta);
            Invokes.Step();
            Lifecycle.RunLateUpdates();
            for (var i = 0; i < lateSystems.Count; i++) Guard.Run(lateSystems[i]);
            Lifecycle.RunDestroys();
            Scenes.Step();
        }
        finally
        {
            InFrame = false;
        }
    }

    /// <summary>The app lost focus or was covered (true), or came back (false).</summary>
    public void SetPaused(bool paused)
    {
        hostPaused = paused;
        ApplyPause();
    }

    /// <summary>
    /// A full-screen house advert covers the app (true) or has gone (false). The app stays paused while
    /// either the host or an advert holds it, so coming back to the window under an advert resumes nothing.
    /// </summary>
    public void SetCovered(bool covered)
    {
        this.covered = covered;
        ApplyPause();
    }

    private bool hostPaused, covered;

    private void ApplyPause()
    {
        var paused = hostPaused || covered;
        if (IsPaused == paused) return;
        IsPaused = paused;
        Lifecycle.Broadcast(b => b.OnAppPause(paused));
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs every quit hook, then tears every scene down; the host calls it before it exits.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        QuitRequested = true;
        Lifecycle.Broadcast(b => b.OnAppQuit());
        Scenes.UnloadAll();
    }

    public bool HasQuit { get; private set; }
}
