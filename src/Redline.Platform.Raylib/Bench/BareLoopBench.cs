/*
 * Measures the average time of a frame in a window of its own, which it opens, draws into and
 * closes within one call. Untimed warm-up frames come first, then the clock runs across the
 * requested ones. Each frame draws the same number of quads and text lines, so runs with equal
 * arguments are comparable.
 */
namespace Redline.Platform.Raylib.Bench;

using System.Diagnostics;
using System.Text;
using Raylib_cs;

/// <summary>
/// The floor for the window host's frame time: a bare loop of the window library at 540×960 drawing
/// textured quads and lines of text, with no platform in between.
/// </summary>
public static class BareLoopBench
{
    private const int WarmUpFrames = 30;
    /// <summary>
    /// The closing zero byte is needed because DrawText gets a raw pointer and reads up to the
    /// terminator.
    /// </summary>
    private static readonly byte[] Line = Encoding.UTF8.GetBytes("Redline 8800 rpm\0");

    /// <returns>Milliseconds per frame, vertical sync and frame cap off.</returns>
    public static unsafe double Run(int frames, int quads = 200, int texts = 20)
    {
        // The result is divided by this count.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Flags take effect only if set before the window opens.
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(AppWindow.DefaultWidth, AppWindow.DefaultHeight, "Redline bare loop");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window could be opened");
        Raylib.SetTargetFPS(0);
        var checker = Raylib.GenImageChecked(64, 64, 8, 8, Color.Orange, Color.DarkGray);
        var texture = Raylib.LoadTextureFromImage(checker);
        // The texture has its own copy on the GPU, so the image can go.
        Raylib.UnloadImage(checker);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var clock = new Stopwatch();
        fixed (byte* line = Line)
        {
            for (var frame = 0; frame < WarmUpFrames + frames; frame++)
            {
                // Starting at frame 30 leaves exactly the requested number of frames on the clock.
                if (frame == WarmUpFrames) clock.Start();
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                for (var i = 0; i < quads; i++)
                {
                    // Wraps at 476, keeping the 64-pixel quad inside the window while it moves one
                    // pixel a frame.
                    var x = (i * 37 + frame) % (AppWindow.DefaultWidth - 64);
                    var y = (i * 53) % (AppWindow.DefaultHeight - 64);
                    Raylib.DrawTexturePro(texture, source, new Rectangle(x, y, 64, 64), default, 0, Color.White);
                }
                for (var i = 0; i < texts; i++)
                    Raylib.DrawText((sbyte*)line, 10, 10 + i * 40 % (AppWindow.DefaultHeight - 30), 24, Color.White);
                Raylib.EndDrawing();
            }
        }
        clock.Stop();
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return clock.Elapsed.TotalMilliseconds / frames;
    }
}
