using System.Diagnostics;
using Raylib_cs;
using Redline.Platform;
using Redline.Platform.Raylib;
using Color = Raylib_cs.Color;

namespace Redline.Bench;

/// <summary>A quad to draw: its texture's size and where it lands, in window pixels from the top-left.</summary>
internal readonly record struct BareQuad(int TextureWidth, int TextureHeight, float X, float Y, float Width, float Height);

/// <summary>
/// The floor for the window host's frame time: a bare loop of the window library at 540×960 drawing the
/// same textured quads a screen of the app draws, with no platform in between.
/// </summary>
internal static class BareLoop
{
    private const int WarmUpFrames = 30;

    /// <summary>The quads of a draw list, in window pixels, for a bare loop to draw again.</summary>
    public static List<BareQuad> QuadsOf(DrawList list, float screenHeight)
    {
        var quads = new List<BareQuad>();
        var vertices = list.Vertices;
        foreach (var batch in list.Batches)
        {
            for (var v = batch.FirstVertex; v + 5 < batch.FirstVertex + batch.VertexCount; v += 6)
            {
                var min = vertices[v].Position;
                var max = min;
                for (var k = 1; k < 6; k++)
                {
                    min = System.Numerics.Vector2.Min(min, vertices[v + k].Position);
                    max = System.Numerics.Vector2.Max(max, vertices[v + k].Position);
                }
                quads.Add(new BareQuad(batch.Texture?.Width ?? 1, batch.Texture?.Height ?? 1, min.X, screenHeight - max.Y, max.X - min.X, max.Y - min.Y));
            }
        }
        return quads;
    }

    /// <returns>Milliseconds per frame, vertical sync and frame cap off.</returns>
    public static double Run(int frames, IReadOnlyList<BareQuad> quads)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(AppWindow.DefaultWidth, AppWindow.DefaultHeight, "Redline bare loop");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window could be opened");
        Raylib.SetTargetFPS(0);
        var textures = new Dictionary<(int, int), Texture2D>();
        foreach (var q in quads)
        {
            if (textures.ContainsKey((q.TextureWidth, q.TextureHeight))) continue;
            var image = Raylib.GenImageChecked(q.TextureWidth, q.TextureHeight, 8, 8, Color.Orange, Color.DarkGray);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            textures[(q.TextureWidth, q.TextureHeight)] = texture;
        }
        var clock = new Stopwatch();
        for (var frame = 0; frame < WarmUpFrames + frames; frame++)
        {
            if (frame == WarmUpFrames) clock.Start();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            foreach (var q in quads)
            {
                var texture = textures[(q.TextureWidth, q.TextureHeight)];
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
                    new Rectangle(q.X, q.Y, q.Width, q.Height), default, 0, Color.White);
            }
            Raylib.EndDrawing();
        }
        clock.Stop();
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return clock.Elapsed.TotalMilliseconds / frames;
    }
}
