/*
 * Checks which shapes a DrawList drops for lying outside the pushed clip rectangle. Each test
 * records shapes into a fresh list and counts the vertices that remain. The clip in force when a
 * shape is added decides its fate, so the order of PushClip, PopClip and the drawing calls
 * matters.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.Ui;

public class DrawListClipTests
{
    private static readonly RectF Clip = new(100, 100, 200, 300);

    // Quads in screen pixels against a clip spanning x 100..300, y 100..400.
    [Theory]
    [InlineData(150, 150, 50, 50, true)]   // inside
    [InlineData(280, 380, 50, 50, true)]   // over a corner
    [InlineData(50, 50, 400, 500, true)]   // around the whole clip
    [InlineData(150, 401, 50, 50, false)]  // above
    [InlineData(150, 20, 50, 80, false)]   // below, touching the edge
    [InlineData(300, 150, 50, 50, false)]  // right, touching the edge
    [InlineData(10, 150, 50, 50, false)]   // left
    public void A_quad_wholly_outside_its_clip_is_left_out(float x, float y, float width, float height, bool kept)
    {
        var list = new DrawList();
        list.PushClip(Clip);
        list.Rect(null, new RectF(x, y, width, height), new RectF(0, 0, 1, 1), Color.White);
        list.Triangle(null, Vertex(x, y), Vertex(x + width, y), Vertex(x, y + height));
        // A kept quad adds 6 vertices (two triangles) and the single triangle 3, so the two calls
        // must agree: both kept gives 9, both dropped gives 0.
        Assert.Equal(kept ? 9 : 0, list.Vertices.Length);
    }

    [Fact]
    public void Without_a_clip_nothing_is_left_out_and_popping_it_ends_the_culling()
    {
        var list = new DrawList();
        var outside = new RectF(-500, -500, 10, 10);
        list.Rect(null, outside, new RectF(0, 0, 1, 1), Color.White);
        list.PushClip(Clip);
        list.Rect(null, outside, new RectF(0, 0, 1, 1), Color.White);
        list.PopClip();
        list.Rect(null, outside, new RectF(0, 0, 1, 1), Color.White);
        // Of three identical quads only the one added between push and pop is dropped, which
        // leaves 2 × 6 = 12 vertices.
        Assert.Equal(12, list.Vertices.Length);
    }

    private static UiVertex Vertex(float x, float y) => new(new Vector2(x, y), Vector2.Zero, Color.White);
}
