using SkiaSharp;

namespace Redline.Assets;

internal enum RimShape { Round, FlatBottom, Yoke, Squircle, Formula }

internal enum RimFinish { Leather, Alcantara, Wood, Carbon }

internal enum SpokeFinish { Brushed, Black, Carbon, Drilled }

/// <summary>The centre of the wheel: a round horn push, a padded airbag cover, a race hub without a horn, or a display instead.</summary>
internal enum HubKind { HornPush, AirbagPad, RaceHub, Display }

/// <summary>
/// How one car's steering wheel looks. <see cref="Spokes"/> are Skia angles (clockwise from 3 o'clock);
/// <see cref="HasHornHub"/> says the hub is the horn, so the dashboard puts its horn button there.
/// </summary>
internal sealed record WheelStyle(
    string Model,
    RimShape Shape,
    RimFinish Finish,
    float Radius,
    float Thickness,
    float[] Spokes,
    SpokeFinish SpokeFinish,
    HubKind Hub,
    SKColor Stitch,
    SKColor? Marker,
    bool ShiftLights = false,
    bool Paddles = false,
    bool Buttons = false,
    bool Dials = false,
    bool Display = false)
{
    public bool HasHornHub => Hub is HubKind.HornPush or HubKind.AirbagPad;
}
