/*
 * Draws the switch as separate sprites, a track that is lit or dark and a knob, from plain shapes
 * on an ArtCanvas. They carry no slice borders and have the same height, so a user of them lays
 * the knob over the track and shifts its centre by KnobTravel. UiKit lists them all under this one
 * Version.
 */
using Redline.Platform;
using SkiaSharp;
using static Redline.Assets.Shapes;

namespace Redline.Assets;

/// <summary>The on/off switch of the settings rows: a pill track, lit in the accent when on, and a chrome knob.</summary>
internal static class SwitchArt
{
    public const int Version = 1;
    public const float TrackWidth = 160;
    public const float TrackHeight = 92;
    public const float KnobSize = 92;

    /// <summary>How far the knob's centre sits from the track's centre: right when on, left when off.</summary>
    public const float KnobTravel = 34;

    /// <summary>
    /// Leaves 8 units at the sides and 12 above and below. The groove is 144 by 68, so its round
    /// ends have radius 34 and their centres lie 38 from the middle, 4 more than KnobTravel.
    /// </summary>
    private static readonly SKRect Groove = new(8, 12, TrackWidth - 8, TrackHeight - 12);

    public static Sprite Track(string name, ArtScale scale, bool on)
    {
        using var art = new ArtCanvas(TrackWidth, TrackHeight, scale);
        using var groove = RoundRect(Groove, Groove.Height / 2);
        if (on)
        {
            art.OuterGlow(groove, 14, Palette.Accent.WithAlpha(170));
            art.FillVertical(groove, [Palette.AccentDeep, Palette.Accent, Palette.AccentLight], [0, 0.6f, 1]);
            art.InnerShadow(groove, 8, new SKPoint(0, 3), Palette.AccentDarkest.WithAlpha(200));
        }
        else
        {
            art.FillVertical(groove, [new SKColor(0x08, 0x08, 0x0A), new SKColor(0x22, 0x24, 0x29)]);
            art.InnerShadow(groove, 8, new SKPoint(0, 3), SKColors.Black.WithAlpha(230));
            art.Stroke(groove, 2, Palette.ChromeMid.WithAlpha(120));
        }
        return art.ToSprite(name);
    }

    public static Sprite Knob(string name, ArtScale scale)
    {
        using var art = new ArtCanvas(KnobSize, KnobSize, scale);
        // Two units above the middle, which leaves more room below for the shadow; the knob, 66
        // across, fits the groove's 68.
        var centre = new SKPoint(KnobSize / 2, KnobSize / 2 - 2);
        using var knob = Circle(centre, 33);
        art.DropShadow(knob, 10, new SKPoint(0, 5), SKColors.Black.WithAlpha(200));
        art.FillVertical(knob, [Palette.ChromeWhite, Palette.ChromeLight, new SKColor(0x9C, 0xA2, 0xAC)], [0, 0.55f, 1]);
        using var dimple = Circle(centre, 22);
        using var dish = Gradients.Vertical(centre.Y - 22, centre.Y + 22, [new SKColor(0xA8, 0xAE, 0xB8), Palette.ChromeWhite]);
        art.Fill(dimple, dish);
        art.Stroke(knob, 1.5f, SKColors.White);
        return art.ToSprite(name);
    }
}
