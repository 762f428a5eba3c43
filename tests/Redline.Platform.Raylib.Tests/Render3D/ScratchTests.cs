/*
 * Renders the showroom for FRAMES frames, 60 if unset, and saves one more as a PNG at OUT, without
 * checking the picture itself.
 */
using Xunit;

namespace Redline.Platform.Raylib.Tests.Render3D;

public sealed class ScratchTests
{
    [SkippableFact]
    public void Hero()
    {
        SceneWindow.SkipWithoutDisplay();
        using var window = SceneWindow.Open();
        window.Host.Runtime.Scenes.Register("Showroom", _ => ShowroomDemo.Build());
        window.Host.Start("Showroom");
        window.Frames(int.Parse(Environment.GetEnvironmentVariable("FRAMES") ?? "60"));
        window.Shot(Environment.GetEnvironmentVariable("OUT") ?? "/tmp/hero.png");
    }
}
