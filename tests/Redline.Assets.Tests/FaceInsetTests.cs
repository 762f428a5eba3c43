using System.Numerics;

namespace Redline.Assets.Tests;

public sealed class FaceInsetTests
{
    public static TheoryData<string, Vector4> PublishedFaces() => new()
    {
        { UiKit.PrimaryButton, UiKit.ButtonFaceInset },
        { UiKit.SecondaryButton, UiKit.ButtonFaceInset },
        { UiKit.RoundButton, UiKit.RoundButtonFaceInset },
        { HomeArt.SimulatorCard, HomeArt.CardPanelInset },
        { HomeArt.SoundsCard, HomeArt.CardPanelInset },
    };

    /// <summary>Labels and hit areas are placed by these insets, so each edge must be where the solid face starts.</summary>
    [Theory]
    [MemberData(nameof(PublishedFaces))]
    public void The_published_face_lies_where_the_face_is_drawn(string name, Vector4 inset)
    {
        var texture = ArtCatalogue.Build(name, new ArtScale(1f)).Texture;
        var (left, bottom, right, top) = ((int)inset.X, texture.Height - (int)inset.Y, texture.Width - (int)inset.Z, (int)inset.W);
        var (midX, midY) = ((left + right) / 2, (top + bottom) / 2);
        const int step = 3;

        Assert.Equal(255, texture.At(left + step, midY).A);
        Assert.Equal(255, texture.At(right - step, midY).A);
        Assert.Equal(255, texture.At(midX, top + step).A);
        Assert.Equal(255, texture.At(midX, bottom - step).A);
        Assert.True(texture.At(left - step, midY).A < 255, "left edge");
        Assert.True(texture.At(right + step, midY).A < 255, "right edge");
        Assert.True(texture.At(midX, top - step).A < 255, "top edge");
        Assert.True(texture.At(midX, bottom + step).A < 255, "bottom edge");
    }
}
