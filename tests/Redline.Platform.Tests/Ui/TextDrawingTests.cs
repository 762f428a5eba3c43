/*
 * Checks how Text turns into textured quads: which font atlas is used, where the quads sit and
 * what stays fixed when the scale changes. Place makes a label and steps one frame, then each test
 * builds a draw list with Draw and inspects its batches or vertices. A glyph takes six vertices.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.Ui;

public class TextDrawingTests
{
    private static Text Place(UiWorld world, string value, float fontSize)
    {
        // The fractional position falls between pixels, at 1.65 and 0.85 from the centre, so
        // whole-pixel quads can only come from rounding.
        var text = world.Box("Label", 3.3f, 1.7f, 800, 200).AddBehaviour<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        world.Step();
        return text;
    }

    [Theory]
    [InlineData(40f, 24)]
    [InlineData(60f, 48)]
    [InlineData(120f, 96)]
    public void Glyphs_come_from_the_atlas_for_their_size_on_screen(float fontSize, int atlasSize)
    {
        using var world = new UiWorld();
        Place(world, "Redline", fontSize);

        var list = world.Draw();

        var batch = Assert.Single(list.Batches);
        // On screen the sizes are 20, 30 and 60 pixels, and each takes the next larger atlas: 24,
        // 48 and 96.
        Assert.Same(FontLibrary.Get(FontFace.Regular).AtlasFor(atlasSize).Texture, batch.Texture);
        // Seven glyphs, none of them blank.
        Assert.Equal(7 * 6, batch.VertexCount);
    }

    [Fact]
    public void Glyph_quads_start_on_whole_pixels_and_match_the_atlas_scale()
    {
        using var world = new UiWorld();
        Place(world, "Redline", 96f);
        var atlas = FontLibrary.Get(FontFace.Regular).AtlasFor(48);

        var vertices = world.Draw().Vertices;

        for (var i = 0; i < vertices.Length; i += 6)
        {
            // The first vertex of a quad is its bottom-left corner and the third its top-right.
            var bottomLeft = vertices[i].Position;
            Assert.Equal(MathF.Round(bottomLeft.X), bottomLeft.X);
            Assert.Equal(MathF.Round(bottomLeft.Y), bottomLeft.Y);
            // 96 units at 0.5 pixels each is exactly the 48 px atlas: one texel per pixel.
            var topRight = vertices[i + 2].Position;
            var uvSize = vertices[i + 2].Uv - vertices[i].Uv;
            Assert.Equal(topRight.X - bottomLeft.X, uvSize.X * atlas.Texture.Width, 2);
            // V runs down the texture while Y runs up the screen, so the sign is turned.
            Assert.Equal(topRight.Y - bottomLeft.Y, -uvSize.Y * atlas.Texture.Height, 2);
        }
    }

    [Fact]
    public void A_scaled_node_draws_from_a_larger_atlas()
    {
        using var world = new UiWorld();
        var text = Place(world, "Redline", 40f);
        text.Transform.LocalScale = new Vector3(3, 3, 1);

        var batch = Assert.Single(world.Draw().Batches);

        // 40 units * 0.5 * 3 is 60 pixels, past the 48 atlas.
        Assert.Same(FontLibrary.Get(FontFace.Regular).AtlasFor(96).Texture, batch.Texture);
    }

    [Fact]
    public void Layout_is_the_same_in_layout_units_whatever_the_atlas()
    {
        using var world = new UiWorld();
        var text = Place(world, "Launch control", 40f);
        // Copied, so that drawing at the new scale cannot alter the values compared against.
        var before = text.Glyphs.ToArray();

        text.Transform.LocalScale = new Vector3(3, 3, 1);
        world.Draw();

        Assert.Equal(before, text.Glyphs);
    }
}
