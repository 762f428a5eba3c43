using Xunit;

namespace Redline.Platform.Raylib.Tests;

public class MipChainTests
{
    public static TheoryData<int, int, int[]> Sizes => new()
    {
        // width, height, the width and height of every level in turn
        { 4, 4, [4, 4, 2, 2, 1, 1] },
        { 5, 3, [5, 3, 2, 1, 1, 1] },
        { 1, 8, [1, 8, 1, 4, 1, 2, 1, 1] },
        { 540, 960, [540, 960, 270, 480, 135, 240, 67, 120, 33, 60, 16, 30, 8, 15, 4, 7, 2, 3, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Levels_halve_down_to_one_pixel_and_fill_the_buffer_exactly(int width, int height, int[] sizes)
    {
        var levels = MipChain.Levels(width, height);
        Assert.Equal(sizes.Length / 2, levels);
        Assert.Equal(sizes, Enumerable.Range(0, levels).SelectMany(l => MipChain.LevelSize(width, height, l) is var (w, h) ? new[] { w, h } : []));
        Assert.Equal(Enumerable.Range(0, levels).Sum(l => sizes[2 * l] * sizes[2 * l + 1] * 4), MipChain.Bytes(width, height));

        // Every level is written: a fully opaque picture stays opaque at every size.
        var pixels = Enumerable.Repeat(new byte[] { 10, 20, 30, 255 }, width * height).SelectMany(p => p).ToArray();
        var chain = new byte[MipChain.Bytes(width, height)];
        MipChain.Fill(pixels, width, height, chain);
        Assert.Equal(pixels, chain[..pixels.Length]);
        Assert.All(chain.Chunk(4), p => Assert.Equal(new byte[] { 10, 20, 30, 255 }, p));
    }

    [Fact]
    public void Transparent_pixels_do_not_darken_the_colour_they_are_averaged_with()
    {
        // One opaque white pixel beside three transparent black ones: the colour stays white, a quarter covered.
        byte[] pixels = [255, 255, 255, 255, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0];
        var chain = new byte[MipChain.Bytes(2, 2)];
        MipChain.Fill(pixels, 2, 2, chain);
        Assert.Equal(new byte[] { 255, 255, 255, 64 }, chain[16..]);

        // All transparent stays transparent black.
        var clear = new byte[MipChain.Bytes(2, 2)];
        MipChain.Fill(new byte[16], 2, 2, clear);
        Assert.All(clear, b => Assert.Equal(0, b));
    }
}
