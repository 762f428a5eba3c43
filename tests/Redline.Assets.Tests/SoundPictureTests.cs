/*
 * Compares sound pictures as coarse grids of mean colour, so that small details count little and
 * pictures of different sizes can be set side by side. One test demands a minimum distance between
 * any two sounds, the other a small distance between a picture and its reduced copy.
 */
namespace Redline.Assets.Tests;

public sealed class SoundPictureTests
{
    /// <summary>Compared without the corner that holds the number badge, two sounds' pictures must differ in what they show.</summary>
    [Fact]
    public void Every_sound_has_a_picture_of_its_own()
    {
        var pictures = SoundArt.AllSoundIds.ToDictionary(id => id, id => WithoutBadge(BuiltArt.Get(SoundArt.Picture(id)).Texture.Coarse(12)));
        var ids = pictures.Keys.ToList();
        for (var a = 0; a < ids.Count; a++)
        for (var b = a + 1; b < ids.Count; b++)
        {
            var difference = TexturePixels.MeanDifference(pictures[ids[a]], pictures[ids[b]]);
            Assert.True(difference > 4, $"{ids[a]} and {ids[b]} look alike ({difference:0.0})");
        }
    }

    private static double[] WithoutBadge(double[] coarse)
    {
        // Blanks the top-left 3 by 3 cells in place. They still count in the mean as zero
        // difference, diluting it by 9 cells in 144.
        for (var cell = 0; cell < 12 * 12; cell++)
            if (cell / 12 < 3 && cell % 12 < 3) coarse[cell * 3] = coarse[cell * 3 + 1] = coarse[cell * 3 + 2] = 0;
        return coarse;
    }

    /// <summary>The tile-sized copy is the same drawing, not a different or shifted one.</summary>
    [Theory]
    [InlineData("Ambulance-2")]
    [InlineData("CarHorn-5")]
    [InlineData("Motorbike-4")]
    public void The_small_picture_is_the_large_one_drawn_smaller(string id)
    {
        var large = BuiltArt.Get(SoundArt.Picture(id)).Texture.Coarse(10);
        var small = BuiltArt.Get(SoundArt.SmallPicture(id)).Texture.Coarse(10);
        // The comparison picture must belong to another sound, hence the switch when the id is
        // Ambulance-2 itself.
        var other = BuiltArt.Get(SoundArt.SmallPicture(id == "Ambulance-2" ? "Ambulance-3" : "Ambulance-2")).Texture.Coarse(10);
        Assert.True(TexturePixels.MeanDifference(large, small) < 6, $"{id}: the small copy differs");
        Assert.True(TexturePixels.MeanDifference(large, other) > TexturePixels.MeanDifference(large, small) * 2);
    }
}
