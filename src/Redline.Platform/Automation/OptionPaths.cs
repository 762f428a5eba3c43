namespace Redline.Platform.Automation;

/// <summary>Refuses a path option naming the wrong kind of thing, before anything runs. A missing path is fine.</summary>
public static class OptionPaths
{
    public static string File(string option, string path) =>
        Directory.Exists(path) ? throw new OptionsException($"{option}: '{path}' is a folder, not a file", showsUsage: false) : path;

    public static string Folder(string option, string path) =>
        System.IO.File.Exists(path) && !Directory.Exists(path)
            ? throw new OptionsException($"{option}: '{path}' is a file, not a folder", showsUsage: false)
            : path;
}
