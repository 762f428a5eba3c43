/*
 * Draws the kit's art at scale 1, where these tests read a published measure as a count of pixels,
 * and probes single pixels on both sides of the published edge or point. Alpha 255 counts as the
 * solid face, and anything less as its soft edge, its glow or the space outside. Texture rows run
 * downwards from the top, so a measure taken from the bottom has to be turned round first.
 */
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
        // The inset holds left, bottom, right and top in that order. Right and bottom are measured
        // from the far sides: in a texture 200 high, a bottom inset of 20 puts the edge at row
        // 180.
        var (left, bottom, right, top) = ((int)inset.X, texture.Height - (int)inset.Y, texture.Width - (int)inset.Z, (int)inset.W);
        // Edges are probed at their middles, away from the corners, where a rounded face would be
        // clear.
        var (midX, midY) = ((left + right) / 2, (top + bottom) / 2);
        // Probing 3 pixels to each side of an edge leaves room for smoothing and for insets cut to
        // whole numbers.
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

    /// <summary>The popup's title is centred in its header band, so the band must end at the accent line.</summary>
    [Fact]
    public void The_popup_header_ends_at_its_accent_line()
    {
        var texture = ArtCatalogue.Build(UiKit.Popup, new ArtScale(1f)).Texture;
        var x = texture.Width / 2;
        // The first fully solid row in the middle column is the face's top; fainter rows above it
        // are passed over.
        var faceTop = Enumerable.Range(0, texture.Height).First(y => texture.At(x, y).A == 255);
        var line = texture.At(x, faceTop + (int)UiKit.PopupHeaderHeight);
        // The accent is known by its colour: strong red with little green and blue.
        Assert.True(line.R > 200 && line.G < 120 && line.B < 80, $"no accent line at the header's foot: {line}");
    }

    [Fact]
    public void The_hand_points_with_its_published_fingertip()
    {
        var texture = ArtCatalogue.Build(UiKit.Hand, new ArtScale(1f)).Texture;
        var tip = UiKit.HandTip;
        // Rows run downwards, so +4 is inside the finger and −8 is beyond its tip.
        Assert.Equal(255, texture.At((int)tip.X, (int)tip.Y + 4).A);
        Assert.True(texture.At((int)tip.X, (int)tip.Y - 8).A < 128, "the finger runs past its tip");
    }

    /// <summary>The knob sits at the track's ends, on and off, inside the groove.</summary>
    [Fact]
    public void The_switch_knob_travel_ends_inside_the_track()
    {
        var track = ArtCatalogue.Build(UiKit.SwitchTrackOn, new ArtScale(1f)).Texture;
        var y = track.Height / 2;
        foreach (var side in new[] { -1, 1 })
        {
            var centre = track.Width / 2 + side * (int)UiKit.SwitchKnobTravel;
            Assert.Equal(255, track.At(centre, y).A);
            Assert.True(track.At(centre + side * 46, y).A < 128, "the knob would overhang the track");
        }
    }
}
