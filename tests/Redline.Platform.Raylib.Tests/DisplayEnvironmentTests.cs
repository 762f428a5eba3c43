/*
 * Feeds DisplayEnvironment.IsAvailable a lookup built from each case's own values, so the
 * process's real variables play no part. Either variable is enough, and an empty string counts
 * like a missing one. The cases are skipped off Linux.
 */
using Xunit;

namespace Redline.Platform.Raylib.Tests;

public class DisplayEnvironmentTests
{
    [SkippableTheory]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData(":99", "wayland-0", true)]
    [InlineData(null, null, false)]
    [InlineData("", "", false)]
    public void A_window_needs_an_X11_or_Wayland_display(string? display, string? wayland, bool available)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "only Linux desktops announce a display in the environment");
        string? Environment(string name) => name switch
        {
            "DISPLAY" => display,
            "WAYLAND_DISPLAY" => wayland,
            _ => null,
        };

        Assert.Equal(available, DisplayEnvironment.IsAvailable(Environment));
    }
}
