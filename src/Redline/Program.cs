/*
 * Parses the command line, then takes the first path that applies: print usage, export sounds, run
 * a reminder notification, or start the app headless or in a window. The early paths return before
 * the app scenes are configured. Exit code 2 means bad options or a script that could not be read
 * or parsed, 1 a failed sound export, and 0 a finished help or export; other runs supply their own
 * code.
 */
using Redline.Platform;
using Redline.Platform.Automation;
using Redline.Platform.Raylib;

HostOptions options;
AppOptions appOptions;
try
{
    (options, appOptions) = HostOptions.Parse(args, AppOptions.Table, new AppOptions());
}
catch (OptionsException e)
{
    Console.Error.WriteLine(e.Message);
    if (e.ShowsUsage) Console.Error.WriteLine(AppOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}

if (appOptions.ExportSoundsDir is { } exportDir)
{
    try
    {
        SoundExport.WriteAll(exportDir);
        return 0;
    }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"Redline could not write the sounds to {exportDir}: {e.Message}");
        return 1;
    }
}

Script? script = null;
if (options.ScriptFile is { } scriptFile)
{
    try
    {
        script = Script.Parse(File.ReadAllText(scriptFile), scriptFile);
    }
    catch (Exception e) when (e is ScriptParseException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine(e.Message);
        return 2;
    }
}

var desktop = new Redline.Platform.Services.Notifications.DesktopNotifications(NotificationManager.ProductName, "redline");
// Comes after the script is parsed, so a bad script file ends even a reminder run with 2.
if (appOptions.NotifyId is { } reminderId) return NotifyRun.Run(options.DataDir ?? HostOptions.DefaultDataDir(), reminderId, desktop);
NotificationManager.OpenedFromNotification = appOptions.FromNotification;
// Headless runs (tests, scripts) plan no timers and show nothing on the desktop.
if (!options.Headless)
{
    NotificationManager.Timers = new Redline.Platform.Services.Notifications.UserTimers("redline-reminder");
    NotificationManager.Desktop = desktop;
}

// Both flags are set before AppScenes.Definition is read below.
AppScenes.WithConsole = appOptions.Console;
AppScenes.WithGallery = appOptions.Gallery;
return options.Headless
    ? HeadlessRun.Run(AppScenes.Definition, options, script)
    : WindowRun.Run(AppScenes.Definition, options, script, runtime => new UiScriptWorld(runtime, WindowHost.RequestShot, options.ShotDir));
