using Redline.Platform.Automation;

namespace Redline.Platform;

/// <summary>Runs the app in the headless host until its script ends or it asks to quit.</summary>
public static class HeadlessRun
{
    public static int Run(AppDefinition app, HostOptions options, Script? script)
    {
        using var host = new HeadlessHost(options.DataDir ?? HostOptions.DefaultDataDir(), options.FixedDt, options.Seed);
        var audio = AudioSystem.Of(host.Runtime);
        if (options.AudioOutFile is { } wav) audio.StartCapture(wav);
        app.RegisterScenes(host.Runtime.Scenes);
        host.Start(app.FirstScene);
        OverlayLayer.Root(host.Runtime);
        var runner = script is null ? null : new ScriptRunner(script, host.Runtime, new UiScriptWorld(host.Runtime, takeShot: null, options.ShotDir));
        using var interrupt = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            interrupt.Cancel();
        };
        while (!host.Runtime.QuitRequested && !interrupt.IsCancellationRequested)
        {
            host.Step();
            runner?.Tick();
            if (runner is { IsFinished: true }) break;
        }
        if (options.DumpTreeFile is { } dump) TreeDump.Write(host.Runtime, dump);
        audio.StopCapture();
        return runner?.ExitCode ?? 0;
    }
}
