/*
 * Holds the fixed colours that the scene classes pass to Livery and to the drawing helpers, with
 * ready-made lamp pairs for roof lights.
 */
using SkiaSharp;

namespace Redline.Assets;

/// <summary>Paints and lamp colours of the sound pictures' vehicles.</summary>
internal static class Colours
{
    public static readonly SKColor White = new(0xF0, 0xF2, 0xF5);
    public static readonly SKColor HiVisYellow = new(0xFF, 0xD2, 0x1E);
    public static readonly SKColor RescueGreen = new(0x22, 0xB0, 0x48);
    public static readonly SKColor RescueRed = new(0xE0, 0x1E, 0x26);
    public static readonly SKColor PoliceBlue = new(0x1E, 0x4F, 0xD8);
    public static readonly SKColor Navy = new(0x14, 0x20, 0x4A);
    public static readonly SKColor Black = new(0x18, 0x19, 0x1C);
    public static readonly SKColor Silver = new(0xA8, 0xAE, 0xB8);
    public static readonly SKColor Teal = new(0x12, 0xA8, 0xB0);
    public static readonly SKColor Mint = new(0x6C, 0xE0, 0xB0);
    public static readonly SKColor Orange = new(0xFF, 0x7A, 0x1A);
    public static readonly SKColor Burgundy = new(0x7A, 0x14, 0x22);
    public static readonly SKColor Lime = new(0x7C, 0xD8, 0x2A);

    /// <summary>
    /// The lamp arrays are shared by the liveries that name them, and readonly fixes only the
    /// reference, so writing to an element would recolour those vehicles too.
    /// </summary>
    public static readonly SKColor[] RedBlue = [Palette.SirenRed, Palette.SirenBlue];
    public static readonly SKColor[] BlueBlue = [Palette.SirenBlue, Palette.SirenBlue];
    public static readonly SKColor[] RedRed = [Palette.SirenRed, Palette.SirenRed];
    /// <summary>
    /// EngineTruckPictures.Reversing reads element 0 for its beams, arcs and chevrons, so this
    /// array must not be empty.
    /// </summary>
    public static readonly SKColor[] Amber = [new(0xFF, 0xA8, 0x1A), new(0xFF, 0xA8, 0x1A)];
}
