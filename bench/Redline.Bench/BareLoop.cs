using Raylib_cs;
using Redline.Platform;
using Color = Raylib_cs.Color;

namespace Redline.Bench;

/// <summary>A quad to draw: its texture's size and where it lands, in window pixels from the top-left.</summary>
internal readonly record struct BareQuad(int TextureWidth, int TextureHeight, float X, float Y, float Width, float Height);

/// <summary>
/// The floor for the window host's frame time: frames of the window library drawing the same textured quads
/// a screen of the app draws, with no platform in between, in the app's own window.
/// </summary>
internal sealed class BareLoop : IDisposable
{
    private readonly List<BareQuad> quads;
    private readonly Dictionary<(int, int), Texture2D> textures = [];

    /// <summary>Takes the quads of a draw list and makes a texture of each size; the window must be open.</summary>
    public BareLoop(DrawList list, float screenHeight)
    {
        quads = QuadsOf(list, screenHeight);
        foreach (var q in quads)
        {
            if (textures.ContainsKey((q.TextureWidth, q.TextureHeight))) continue;
            var image = Raylib.GenImageChecked(q.TextureWidth, q.TextureHeight, 8, 8, Color.Orange, Color.DarkGray);
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            textures[(q.TextureWidth, q.TextureHeight)] = texture;
        }
    }

    /// <summary>Draws and shows one frame of the quads.</summary>
    public void DrawFrame()
    {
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

    public void Dispose()
    {
        foreach (var texture in textures.Values) Raylib.UnloadTexture(texture);
        textures.Clear();
    }

    // The quads of a draw list, in window pixels.
    private static List<BareQuad> QuadsOf(DrawList list, float screenHeight)
    {
        var result = new List<BareQuad>();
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
                result.Add(new BareQuad(batch.Texture?.Width ?? 1, batch.Texture?.Height ?? 1, min.X, screenHeight - max.Y, max.X - min.X, max.Y - min.Y));
            }
        }
        return result;
    }
}
