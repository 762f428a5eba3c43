using Redline.Platform;
using Redline.Platform.Automation;
using Redline.Platform.Raylib;

HostOptions options;
try
{
    options = HostOptions.Parse(args);
}
catch (OptionsException e)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}

if (options.ExportSoundsDir is { } exportDir)
{
    SoundExport.WriteAll(exportDir);
    return 0;
}

Script? script = null;
if (options.ScriptFile is { } scriptFile)
{
    try
    {
        script = Script.Parse(File.ReadAllText(scriptFile), scriptFile);
    }
    catch (Exception e) when (e is ScriptParseException or IOException)
    {
        Console.Error.WriteLine(e.Message);
        return 2;
    }
}

AppScenes.WithConsole = options.Console;
AppScenes.WithGallery = options.Gallery;
return options.Headless
    ? HeadlessRun.Run(AppScenes.Definition, options, script)
    : WindowRun.Run(AppScenes.Definition, options, script, runtime => new UiScriptWorld(runtime, WindowHost.RequestShot, options.ShotDir));
