namespace Redline.Platform.Raylib;

/// <summary>Whether a window can be opened at all, decided before the window library is touched.</summary>
internal static class DisplayEnvironment
{
    public const string MissingMessage =
        "Redline needs a display (DISPLAY or WAYLAND_DISPLAY is not set); run with --headless to run without a window.";

    public static bool IsAvailable(Func<string, string?> environment) =>
        // Only X11 and Wayland desktops announce themselves through the environment.
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
}
