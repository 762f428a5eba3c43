/*
 * Checks the geometry an Image produces for its sliced, filled and aspect-preserving modes, and
 * how its node's rectangle places it on screen. Each test puts an image into a UiWorld, sets its
 * properties, draws once and compares the vertices with pixel positions worked out by hand. Layout
 * units are halved on the way to the screen, which measures 540×960 pixels with y pointing up, so
 * a centred image lies around (270, 480).
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.Ui;

public class ImageTests
{
    /// <summary>
    /// The texture takes four bytes per pixel. A border of 10 cuts the 30×30 sprite into equal
    /// thirds, which makes the expected texture coordinates 1/3 and 2/3.
    /// </summary>
    private static Sprite Panel(float border) =>
        new("panel", new Texture("panel", 30, 30, new byte[30 * 30 * 4]), new RectF(0, 0, 30, 30), new Vector4(border));

    /// <summary>
    /// Steps the world once before returning, so a test's later property changes act on a node that
    /// has already been through a frame.
    /// </summary>
    private static Image Place(UiWorld world, float width, float height)
    {
        var image = world.Box("Image", 0, 0, width, height).AddBehaviour<Image>();
        world.Step();
        return image;
    }

    private static float[] Distinct(ReadOnlySpan<UiVertex> vertices, Func<UiVertex, float> pick)
    {
        // Sorted and rounded to three decimals, so shared edges with tiny float differences
        // collapse into one value and the result can be compared with an ascending list.
        var values = new SortedSet<float>();
        foreach (var v in vertices) values.Add(MathF.Round(pick(v), 3));
        return [.. values];
    }

    // A 200×100 unit rectangle at the centre spans x 220..320 and y 455..505 pixels on screen.
    [Theory]
    [InlineData(1f, 200f, new[] { 220f, 225f, 315f, 320f }, 9)]
    [InlineData(2f, 200f, new[] { 220f, 230f, 310f, 320f }, 9)]
    [InlineData(1f, 15f, new[] { 266.25f, 270f, 273.75f }, 6)]
    public void Nine_slice_keeps_borders_at_their_layout_size(float pixelsPerUnit, float width, float[] columns, int quads)
    {
        using var world = new UiWorld();
        var image = Place(world, width, 100);
        image.Sprite = Panel(10);
        image.Type = ImageType.Sliced;
        image.PixelsPerUnitMultiplier = pixelsPerUnit;

        var vertices = world.Draw().Vertices;

        // At 15 units the image is 7.5 pixels wide, less than two borders of 5. Both shrink to
        // 3.75 and the middle column disappears, leaving 2 × 3 = 6 quads instead of 9.
        Assert.Equal(quads * 6, vertices.Length);
        Assert.Equal(columns, Distinct(vertices, v => v.Position.X));
        var border = 10 * pixelsPerUnit * UiWorld.Scale;
        Assert.Equal([455f, 455f + border, 505f - border, 505f], Distinct(vertices, v => v.Position.Y));
        // The texture is cut at its own borders, 10/30 and 20/30, whatever size those borders get
        // on screen.
        Assert.Equal([0f, 0.333f, 0.667f, 1f], Distinct(vertices, v => v.Uv.Y));
    }

    [Fact]
    public void Nine_slice_corner_samples_the_sprite_corner()
    {
        using var world = new UiWorld();
        var image = Place(world, 200, 100);
        image.Sprite = Panel(10);
        image.Type = ImageType.Sliced;

        var vertices = world.Draw().Vertices;

        // The first quad is the bottom-left corner: 5×5 pixels showing the sprite's bottom-left 10×10.
        Assert.Equal(new Vector2(220, 455), vertices[0].Position);
        // Vertex 2 is the corner diagonally opposite vertex 0, so these two describe the whole
        // quad.
        Assert.Equal(new Vector2(225, 460), vertices[2].Position);
        Assert.Equal(0f, vertices[0].Uv.X, 3);
        // V runs downward from 0 at the top of the sprite: the bottom edge is 1, and 10 of 30
        // pixels above it is 2/3.
        Assert.Equal(1f, vertices[0].Uv.Y, 3);
        Assert.Equal(1f / 3f, vertices[2].Uv.X, 3);
        Assert.Equal(2f / 3f, vertices[2].Uv.Y, 3);
    }

    // Points as fractions of the rectangle from its centre: (-0.3, -0.3) is in the bottom-left quadrant.
    public static TheoryData<FillOrigin, bool, float, Vector2[], Vector2[]> RadialCases => new()
    {
        { FillOrigin.Bottom, true, 0.25f, [new(-0.3f, -0.3f)], [new(0.3f, -0.3f), new(-0.3f, 0.3f), new(0.3f, 0.3f)] },
        { FillOrigin.Bottom, false, 0.25f, [new(0.3f, -0.3f)], [new(-0.3f, -0.3f), new(-0.3f, 0.3f), new(0.3f, 0.3f)] },
        { FillOrigin.Top, true, 0.25f, [new(0.3f, 0.3f)], [new(-0.3f, 0.3f), new(-0.3f, -0.3f), new(0.3f, -0.3f)] },
        { FillOrigin.Left, true, 0.25f, [new(-0.3f, 0.3f)], [new(0.3f, 0.3f), new(-0.3f, -0.3f), new(0.3f, -0.3f)] },
        { FillOrigin.Right, true, 0.5f, [new(-0.3f, -0.3f), new(0.3f, -0.3f)], [new(-0.3f, 0.3f), new(0.3f, 0.3f)] },
        { FillOrigin.Bottom, true, 0.125f, [new(-0.15f, -0.45f)], [new(-0.45f, -0.15f), new(0.15f, -0.45f)] },
        { FillOrigin.Bottom, true, 0.75f, [new(-0.3f, -0.3f), new(-0.3f, 0.3f), new(0.3f, 0.3f)], [new(0.3f, -0.3f)] },
        { FillOrigin.Bottom, true, 1f, [new(-0.45f, -0.45f), new(0.45f, 0.45f), new(0.45f, -0.45f), new(-0.45f, 0.45f)], [] },
        { FillOrigin.Bottom, true, 0f, [], [new(-0.3f, -0.3f)] },
    };

    /// <summary>
    /// The sweep starts at the middle of the origin edge. From the bottom going clockwise, 0.25
    /// covers the bottom-left quadrant, while 0.125 stops at the diagonal to the bottom-left
    /// corner: (-0.15, -0.45) lies before that diagonal and is filled, (-0.45, -0.15) lies past it
    /// and is empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(RadialCases))]
    public void Radial_fill_covers_the_wedge_swept_from_its_origin(FillOrigin origin, bool clockwise, float amount, Vector2[] inside, Vector2[] outside)
    {
        using var world = new UiWorld();
        // Not square: the wedge follows the rectangle's diagonals, not a circle's angles.
        var image = Place(world, 400, 200);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = amount;

        var vertices = world.Draw().Vertices;

        // Multiplying by the size turns the fractions into units from the centre, which Screen
        // converts to pixels.
        foreach (var p in inside) Assert.True(Triangles.Cover(vertices, UiWorld.Screen(p.X * 400, p.Y * 200)), $"{p} should be filled");
        foreach (var p in outside) Assert.False(Triangles.Cover(vertices, UiWorld.Screen(p.X * 400, p.Y * 200)), $"{p} should be empty");
    }

    [Fact]
    public void Radial_fill_samples_the_texture_where_each_vertex_lies()
    {
        using var world = new UiWorld();
        var image = Place(world, 400, 200);
        image.Sprite = Panel(0);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.6f;

        var vertices = world.Draw().Vertices;

        // The loop below would pass without checking anything if nothing were drawn.
        Assert.NotEqual(0, vertices.Length);
        foreach (var v in vertices)
        {
            // 400×200 units is 200×100 pixels from (170, 430).
            Assert.Equal((v.Position.X - 170f) / 200f, v.Uv.X, 3);
            Assert.Equal(1f - (v.Position.Y - 430f) / 100f, v.Uv.Y, 3);
        }
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, 220f, 250f, 455f, 505f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 290f, 320f, 455f, 505f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.4f, 220f, 320f, 455f, 475f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.4f, 220f, 320f, 485f, 505f)]
    public void Linear_fill_draws_the_filled_share_from_its_edge(FillMethod method, FillOrigin origin, float amount, float left, float right, float bottom, float top)
    {
        using var world = new UiWorld();
        var image = Place(world, 200, 100);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        var vertices = world.Draw().Vertices;

        // The image is 100×50 pixels. A share of 0.3 is 30 pixels, measured from x 220 or back
        // from x 320; a share of 0.4 is 20 pixels, up from y 455 or down from y 505.
        Assert.Equal([left, right], Distinct(vertices, v => v.Position.X));
        Assert.Equal([bottom, top], Distinct(vertices, v => v.Position.Y));
    }

    [Fact]
    public void Fill_amount_is_kept_between_zero_and_one()
    {
        using var world = new UiWorld();
        var image = Place(world, 10, 10);
        image.FillAmount = 1.5f;
        // The setter clamps, so the limit is already visible on reading back, with no step or draw
        // in between.
        Assert.Equal(1f, image.FillAmount);
        image.FillAmount = -2f;
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void Preserve_aspect_centres_the_sprite_at_its_own_proportions()
    {
        using var world = new UiWorld();
        var image = Place(world, 200, 100);
        image.Sprite = Panel(0);
        image.PreserveAspect = true;

        var vertices = world.Draw().Vertices;

        // The sprite is square, so the 50 pixel height limits it to 50×50, centred on x 270 with
        // 25 pixels to each side.
        Assert.Equal([245f, 295f], Distinct(vertices, v => v.Position.X));
        Assert.Equal([455f, 505f], Distinct(vertices, v => v.Position.Y));
    }

    [Fact]
    public void Anchors_and_anchored_position_place_the_image_on_screen()
    {
        using var world = new UiWorld();
        var image = Place(world, 200, 100);
        image.Rect!.AnchorMin = image.Rect.AnchorMax = new Vector2(1, 1);
        // With anchors and pivot all at the top right, AnchoredPosition is the offset between the
        // two top-right corners. Another pivot would shift the image by part of its own size.
        image.Rect.Pivot = new Vector2(1, 1);
        image.Rect.AnchoredPosition = new Vector2(-40, -60);

        var vertices = world.Draw().Vertices;

        // The top-right corner sits 20×30 pixels in from the screen's top-right corner.
        Assert.Equal([420f, 520f], Distinct(vertices, v => v.Position.X));
        Assert.Equal([880f, 930f], Distinct(vertices, v => v.Position.Y));
    }

    [Fact]
    public void A_rotated_and_scaled_node_turns_its_corners_on_screen()
    {
        using var world = new UiWorld();
        var image = Place(world, 200, 100);
        // Scale applies along the node's own axes before the turn, so the doubled width ends up
        // vertical: 480 ± 100 pixels.
        image.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        image.Transform.LocalScale = new Vector3(2, 2, 1);

        var vertices = world.Draw().Vertices;

        // 400×200 units turned a quarter: 100 pixels wide, 200 tall.
        Assert.Equal([220f, 320f], Distinct(vertices, v => v.Position.X));
        Assert.Equal([380f, 580f], Distinct(vertices, v => v.Position.Y));
    }

    [Fact]
    public void Fully_faded_images_draw_nothing_but_still_take_touches()
    {
        using var world = new UiWorld();
        var image = Place(world, 200, 100);
        image.Color = Color.White.WithAlpha(0f);

        Assert.Equal(0, world.Draw().Vertices.Length);
        // Hit testing must not depend on whether the image produced vertices, so a transparent
        // image can serve as a touch area.
        Assert.Same(image, UiSystem.Current.Raycast(UiWorld.Screen(0, 0)));
    }
}
