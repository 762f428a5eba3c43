namespace Redline.Assets.Tests;

public sealed class ButtonArtTests
{
    public static TheoryData<string, string, float> WideButtons() => new()
    {
        { UiKit.PrimaryButton, UiKit.PrimaryButtonPressed, 0.5f },
        { UiKit.PrimaryButton, UiKit.PrimaryButtonPressed, 1f },
        { UiKit.SecondaryButton, UiKit.SecondaryButtonPressed, 0.5f },
        { UiKit.SecondaryButton, UiKit.SecondaryButtonPressed, 1f },
    };

    /// <summary>
    /// Nine-slicing stretches the middle column; that is lossless only if every column between the
    /// side borders is the same, i.e. the borders really hold the corners and the shadow's ends.
    /// </summary>
    [Theory]
    [MemberData(nameof(WideButtons))]
    public void Wide_buttons_stretch_without_distortion_and_keep_their_slices_when_pressed(string normal, string pressed, float pixelsPerUnit)
    {
        var scale = new ArtScale(pixelsPerUnit);
        foreach (var name in new[] { normal, pressed })
        {
            var sprite = ArtCatalogue.Build(name, scale);
            var texture = sprite.Texture;
            var (left, bottom, right, top) = (sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W);
            Assert.True(sprite.HasBorder);
            Assert.True(left + right < texture.Width && top + bottom < texture.Height, $"{name}: borders overlap.");

            var middle = texture.Width / 2;
            for (var x = (int)left; x < texture.Width - (int)right; x++)
            for (var y = 0; y < texture.Height; y++)
                Assert.True(texture.At(x, y) == texture.At(middle, y), $"{name}: column {x} differs from the middle at row {y}.");
        }
        Assert.Equal(ArtCatalogue.Build(normal, scale).Border, ArtCatalogue.Build(pressed, scale).Border);
    }

    [Theory]
    [InlineData(UiKit.PrimaryButton, UiKit.PrimaryButtonPressed)]
    [InlineData(UiKit.SecondaryButton, UiKit.SecondaryButtonPressed)]
    [InlineData(UiKit.RoundButton, UiKit.RoundButtonPressed)]
    public void A_pressed_button_is_darker_than_at_rest(string normal, string pressed)
    {
        var scale = new ArtScale(0.5f);
        var rest = ArtCatalogue.Build(normal, scale).Texture.SolidBrightness();
        var down = ArtCatalogue.Build(pressed, scale).Texture.SolidBrightness();
        Assert.True(down < rest * 0.9, $"pressed {down:0.0} against {rest:0.0} at rest");
    }
}
