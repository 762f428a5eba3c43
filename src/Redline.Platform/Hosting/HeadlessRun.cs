/*
 * Steps the app as fast as the loop runs until its script finishes, the runtime is asked to quit
 * or Ctrl+C arrives. Services, audio capture, scenes and the script runner are all attached to the
 * host before the first frame. The tree dump and the end of the audio capture come after the loop
 * but before the host is disposed, which saves the preferences and releases the data folder.
 */
using Redline.Platform.Automation;

namespace Redline.Platform;

/// <summary>Runs the app in the headless host until its script ends or it asks to quit.</summary>
public static class HeadlessRun
{
    /// <returns>The script's exit code; 0 without a script; 1 when the data folder cannot be used.</returns>
    public static int Run(AppDefinition app, HostOptions options, Script? script)
    {
        HeadlessHost host;
        try
        {
            host = new HeadlessHost(options.DataDir ?? HostOptions.DefaultDataDir(), options.FixedDt, options.Seed);
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
        using var _ = host;
        Services.StandInServices.Open(host.Runtime, options.SettingsFile, askSystemForNetwork: false);
        var audio = AudioSystem.Of(host.Runtime);
        if (options.AudioOutFile is { } wav) audio.StartCapture(wav);
        app.RegisterScenes(host.Runtime.Scenes);
        host.Start(app.FirstScene);
        OverlayLayer.Root(host.Runtime);
        var runner = script is null ? null : new ScriptRunner(script, host.Runtime, new UiScriptWorld(host.Runtime, takeShot: null, options.ShotDir));
        using var interrupt = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            // Without this the process would end at once; now Ctrl+C only ends the loop, and the
            // dump, the capture and the disposal still run.
            e.Cancel = true;
            interrupt.Cancel();
        };
        while (!host.Runtime.QuitRequested && !interrupt.IsCancellationRequested)
        {
            host.Step();
            runner?.Tick();
            if (runner is { IsFinished: true }) break;
        }
        var exitCode = runner?.ExitCode ?? 0;
        if (options.DumpTreeFile is { } dump) exitCode = EndOfRunDump.Write(host.Runtime, dump, exitCode);
        audio.StopCapture();
        return exitCode;
    }
}
