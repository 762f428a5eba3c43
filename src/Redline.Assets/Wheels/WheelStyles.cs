/*
 * Holds the table that gives each car its wheel, looked up by position. SteeringWheels takes the
 * index as the car number and derives the sprite name and drawing seed from it, so inserting or
 * moving an entry renames and reseeds the wheels it shifts. The colours and spoke layouts above
 * the table are shared by its entries. They must stay above it, because static initialisers run in
 * textual order and a spoke array declared later would still be null when the table is built.
 */
using SkiaSharp;

namespace Redline.Assets;

/// <summary>The line-up's wheels, in car order: each in the spirit of its car.</summary>
internal static class WheelStyles
{
    /// <summary>
    /// These colours fill the Stitch and Marker columns.
    /// </summary>
    private static readonly SKColor Red = Palette.Accent;
    private static readonly SKColor Yellow = new(0xFF, 0xC4, 0x1E);
    private static readonly SKColor Silver = new(0xB8, 0xBD, 0xC6);
    private static readonly SKColor Cyan = new(0x4C, 0xD6, 0xFF);
    private static readonly SKColor Cream = new(0xE8, 0xDC, 0xC4);

    /// <summary>
    /// Left, right and bottom. Styles hold a reference to the same array, so writing to one would
    /// change the spokes of every wheel using it.
    /// </summary>
    private static readonly float[] ThreeSpoke = [180, 0, 90];
    private static readonly float[] TwoSpoke = [180, 0];
    /// <summary>
    /// Two spokes 15° above the horizontal and two 25° either side of straight down.
    /// </summary>
    private static readonly float[] FourSpoke = [195, 345, 115, 65];

    /// <summary>
    /// Flags left out are false and a null marker means none. The seventh entry, index 6, becomes
    /// wheel/car-06 with seed 76; its empty spoke list goes with the Formula shape.
    /// </summary>
    public static readonly IReadOnlyList<WheelStyle> All =
    [
        new("Aurelia Vortex R12", RimShape.FlatBottom, RimFinish.Alcantara, 296, 56, ThreeSpoke, SpokeFinish.Carbon, HubKind.RaceHub, Red, Red, ShiftLights: true, Paddles: true, Buttons: true, Dials: true),
        new("Corsa Nera Stiletto V10", RimShape.FlatBottom, RimFinish.Alcantara, 296, 56, ThreeSpoke, SpokeFinish.Black, HubKind.AirbagPad, Yellow, Yellow, Paddles: true, Buttons: true),
        new("Ironside Thunderbolt 68", RimShape.Round, RimFinish.Leather, 306, 40, ThreeSpoke, SpokeFinish.Drilled, HubKind.HornPush, Silver, null),
        new("Lumen Volta GT-E", RimShape.Yoke, RimFinish.Leather, 290, 60, TwoSpoke, SpokeFinish.Black, HubKind.AirbagPad, Cyan, null, Buttons: true, Display: true),
        new("Ardent Zephyr Spyder", RimShape.Round, RimFinish.Leather, 282, 50, ThreeSpoke, SpokeFinish.Brushed, HubKind.HornPush, Red, Red),
        new("Halvorsen Sovereign GT", RimShape.Round, RimFinish.Wood, 300, 52, FourSpoke, SpokeFinish.Black, HubKind.AirbagPad, Cream, null, Buttons: true),
        new("Kessler Apex TR", RimShape.Formula, RimFinish.Carbon, 290, 62, [], SpokeFinish.Carbon, HubKind.Display, Red, null, ShiftLights: true, Paddles: true, Buttons: true, Dials: true, Display: true),
        new("Corsa Nera Longtail LT-10", RimShape.FlatBottom, RimFinish.Carbon, 294, 58, ThreeSpoke, SpokeFinish.Brushed, HubKind.RaceHub, Yellow, Yellow, Paddles: true, Dials: true, Display: true),
        new("Brenner Falco 6", RimShape.Round, RimFinish.Leather, 296, 54, ThreeSpoke, SpokeFinish.Black, HubKind.AirbagPad, Silver, Yellow, Buttons: true, Dials: true),
        new("Aurelia Tempest W16", RimShape.FlatBottom, RimFinish.Leather, 298, 56, ThreeSpoke, SpokeFinish.Brushed, HubKind.AirbagPad, Silver, null, Paddles: true, Dials: true),
        new("Novak Hyperion H6", RimShape.Squircle, RimFinish.Carbon, 296, 54, ThreeSpoke, SpokeFinish.Carbon, HubKind.AirbagPad, Cyan, Cyan, ShiftLights: true, Buttons: true, Display: true),
        new("Halvorsen Meridian Six", RimShape.Round, RimFinish.Wood, 310, 36, ThreeSpoke, SpokeFinish.Drilled, HubKind.HornPush, Cream, null),
        new("Ironside Goliath XR", RimShape.Round, RimFinish.Leather, 296, 64, FourSpoke, SpokeFinish.Black, HubKind.AirbagPad, Silver, null, Buttons: true),
        new("Akamine Kitsune RX", RimShape.Round, RimFinish.Alcantara, 288, 52, ThreeSpoke, SpokeFinish.Brushed, HubKind.HornPush, Red, Red),
    ];
}
