/*
 * Checks the sprites that the interface stretches or swaps between states. Sprites with a border
 * are tested column by column for lossless stretching, at half and at full scale, and paired
 * states are compared by their borders or their overall light. The half-scale pictures come from
 * BuiltArt, which draws the catalogue once for all tests; full-scale ones are built on the spot.
 */
namespace Redline.Assets.Tests;

public sealed class ButtonArtTests
{
    /// <summary>
    /// Chosen by the drawn border, so a sprite that loses its border silently leaves this list; the
    /// fixed list in the next test catches that for the kit.
    /// </summary>
    public static TheoryData<string> SlicedSprites() => [.. ArtCatalogue.Names.Where(name => BuiltArt.Get(name).HasBorder)];

    [Fact]
    public void The_stretchable_kit_is_nine_sliced()
    {
        string[] stretched = [UiKit.PrimaryButton, UiKit.SecondaryButton, UiKit.Panel, UiKit.Popup, UiKit.Card, UiKit.OutlineSelected, UiKit.Outline,
            UiKit.SeeMoreChip, UiKit.Tooltip, UiKit.LoopTrack, UiKit.LoopSelect, UiKit.DropdownField, UiKit.DropdownList, UiKit.DropdownOption, UiKit.DropdownOptionSelected];
        Assert.All(stretched, name => Assert.True(BuiltArt.Get(name).HasBorder, $"{name} has no slices."));
    }

    /// <summary>
    /// Nine-slicing stretches the middle column; that is lossless only if every column between the
    /// side borders is the same, i.e. the borders really hold the corners and the reach of the blurs.
    /// </summary>
    [Theory]
    [MemberData(nameof(SlicedSprites))]
    public void Sliced_sprites_stretch_without_distortion(string name)
    {
        foreach (var scale in new[] { BuiltArt.Scale, new ArtScale(1f) })
        {
            var sprite = scale == BuiltArt.Scale ? BuiltArt.Get(name) : ArtCatalogue.Build(name, scale);
            var texture = sprite.Texture;
            // Border holds left, bottom, right and top in X, Y, Z and W.
            var (left, bottom, right, top) = (sprite.Border.X, sprite.Border.Y, sprite.Border.Z, sprite.Border.W);
            // The strict comparison leaves room between the borders for a middle to stretch.
            Assert.True(left + right < texture.Width && top + bottom < texture.Height, $"{name}: borders overlap at {scale}.");

            // Takes the centre of the stretched part as reference: a width of 300 with side
            // borders of 40 gives 40 + 220 / 2 = 150.
            var middle = (int)left + (texture.Width - (int)left - (int)right) / 2;
            for (var x = (int)left; x < texture.Width - (int)right; x++)
            for (var y = 0; y < texture.Height; y++)
                Assert.True(texture.At(x, y) == texture.At(middle, y), $"{name} at {scale}: column {x} differs from the middle at row {y}.");
        }
    }

    [Theory]
    [InlineData(UiKit.PrimaryButton, UiKit.PrimaryButtonPressed)]
    [InlineData(UiKit.SecondaryButton, UiKit.SecondaryButtonPressed)]
    public void Pressed_and_rest_buttons_share_their_slices(string normal, string pressed)
    {
        // With equal borders, swapping the two pictures on a stretched button doesn't move its
        // corners.
        Assert.Equal(BuiltArt.Get(normal).Border, BuiltArt.Get(pressed).Border);
    }

    /// <summary>Swapping one state for the other must read at a glance: pressed darker, lit brighter.</summary>
    [Theory]
    [InlineData(UiKit.PrimaryButtonPressed, UiKit.PrimaryButton)]
    [InlineData(UiKit.SecondaryButtonPressed, UiKit.SecondaryButton)]
    [InlineData(UiKit.RoundButtonPressed, UiKit.RoundButton)]
    [InlineData(UiKit.SwitchTrackOff, UiKit.SwitchTrackOn)]
    [InlineData(UiKit.StarSilver, UiKit.StarGold)]
    [InlineData(DashboardArt.KeyOff, DashboardArt.KeyOn)]
    [InlineData(DashboardArt.EngineOff, DashboardArt.EngineOn)]
    [InlineData(DashboardArt.HazardOff, DashboardArt.HazardOn)]
    [InlineData(DashboardArt.HeadlightOff, DashboardArt.HeadlightOn)]
    [InlineData(DashboardArt.FuelLightOff, DashboardArt.FuelLightOn)]
    [InlineData(DashboardArt.IgnitionLightOff, DashboardArt.IgnitionLightOn)]
    [InlineData(DashboardArt.SignalLightLeftOff, DashboardArt.SignalLightLeftOn)]
    [InlineData(DashboardArt.SignalLightRightOff, DashboardArt.SignalLightRightOn)]
    public void The_darker_state_is_clearly_darker(string darker, string brighter)
    {
        var low = BuiltArt.Get(darker).Texture.Light();
        var high = BuiltArt.Get(brighter).Texture.Light();
        // The darker state must stay below 90% of the brighter one: against 100, a light of 89
        // passes and 90 fails.
        Assert.True(low < high * 0.9, $"{darker} {low:0.0} against {brighter} {high:0.0}");
    }
}
