/*
 * Pins what ArtScale accepts as a scale and how Pixels turns lengths in units into whole pixels.
 */
namespace Redline.Assets.Tests;

public sealed class ArtScaleTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_scale_that_is_not_positive_and_finite_is_refused(float pixelsPerUnit)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new ArtScale(pixelsPerUnit));
    }

    /// <summary>
    /// 75 units at 0.5 make 37.5 and give 38; 20 units at 0.01 make 0.2 and still give 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1080f, 540)]
    [InlineData(0.5f, 75f, 38)]
    [InlineData(0.75f, 1920f, 1440)]
    [InlineData(0.01f, 20f, 1)]
    public void Lengths_round_to_whole_pixels_and_never_vanish(float pixelsPerUnit, float units, int pixels)
    {
        Assert.Equal(pixels, new ArtScale(pixelsPerUnit).Pixels(units));
    }
}
