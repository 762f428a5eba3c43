/*
 * Layers one wheel on a square canvas from back to front, so the order of the calls in Draw
 * decides what hides what. Paddles lie behind everything, rim and hub go over the spokes, and the
 * optional details, display last, go on top. The seed reaches only the rim's material.
 */
using Redline.Platform;
using SkiaSharp;

namespace Redline.Assets;

/// <summary>One car's steering wheel, upright, 700 units across, drawn to turn about its centre.</summary>
internal static class SteeringWheelArt
{
    public const int Version = 1;
    public const float Size = 700;
    private static readonly SKPoint Centre = new(Size / 2, Size / 2);

    public static Sprite Draw(string name, ArtScale scale, WheelStyle style, int seed)
    {
        using var art = new ArtCanvas(Size, Size, scale);
        if (style.Paddles) WheelDetailArt.DrawPaddles(art, style, Centre);
        SpokeArt.Draw(art, style, Centre);
        RimArt.Draw(art, style, Centre, seed);
        HubArt.Draw(art, style, Centre);
        if (style.ShiftLights) WheelDetailArt.DrawShiftLights(art, style, Centre);
        if (style.Buttons) WheelDetailArt.DrawButtons(art, style, Centre);
        if (style.Dials) WheelDetailArt.DrawDials(art, style, Centre);
        if (style.Display) WheelDetailArt.DrawDisplay(art, style, Centre);
        return art.ToSprite(name);
    }
}
