namespace Redline.Assets.Sound;

/// <summary>
/// The engines of the line-up. Firing orders are the usual ones for each layout; the interval between
/// firings is 720° / cylinders when the crank allows even fire.
/// </summary>
public static class EngineLayouts
{
    /// <summary>Inline-4, 1-3-4-2 every 180°, one exhaust.</summary>
    public static readonly EngineLayout InlineFour = EngineLayout.Build("inline-4", [1, 3, 4, 2], [180f], _ => 0);

    /// <summary>Inline-6, 1-5-3-6-2-4 every 120°; front and rear three feed separate header branches.</summary>
    public static readonly EngineLayout InlineSix = EngineLayout.Build("inline-6", [1, 5, 3, 6, 2, 4], [120f], c => c <= 3 ? 0 : 1);

    /// <summary>Flat-6, 1-6-2-4-3-5 every 120°; cylinders 1-3 on one side, 4-6 on the other, alternating.</summary>
    public static readonly EngineLayout FlatSix = EngineLayout.Build("flat-6", [1, 6, 2, 4, 3, 5], [120f], c => c <= 3 ? 0 : 1);

    /// <summary>V6 with split crankpins, 1-4-2-5-3-6 every 120°, banks 1-3 and 4-6.</summary>
    public static readonly EngineLayout VSix = EngineLayout.Build("V6", [1, 4, 2, 5, 3, 6], [120f], c => c <= 3 ? 0 : 1);

    /// <summary>Flat-plane V8, 1-5-3-7-4-8-2-6 every 90°: the banks (1-4, 5-8) alternate, each firing every 180°.</summary>
    public static readonly EngineLayout FlatPlaneV8 = EngineLayout.Build("flat-plane V8", [1, 5, 3, 7, 4, 8, 2, 6], [90f], c => c <= 4 ? 0 : 1);

    /// <summary>
    /// Cross-plane V8, 1-8-4-3-6-5-7-2 every 90° with odd cylinders on the left: each bank fires L R R L R L L R,
    /// at 90–270° gaps, which with separate pipes is the classic burble.
    /// </summary>
    public static readonly EngineLayout CrossPlaneV8 = EngineLayout.Build("cross-plane V8", [1, 8, 4, 3, 6, 5, 7, 2], [90f], c => c % 2 == 1 ? 0 : 1);

    /// <summary>Cross-plane V8 in the other common order, 1-5-4-2-6-3-7-8, banks 1-4 and 5-8.</summary>
    public static readonly EngineLayout CrossPlaneV8Alt = EngineLayout.Build("cross-plane V8 (alt. order)", [1, 5, 4, 2, 6, 3, 7, 8], [90f], c => c <= 4 ? 0 : 1);

    /// <summary>90° V10, 1-6-5-10-2-7-3-8-4-9 every 72° (split pins), banks 1-5 and 6-10 alternating.</summary>
    public static readonly EngineLayout VTen = EngineLayout.Build("V10", [1, 6, 5, 10, 2, 7, 3, 8, 4, 9], [72f], c => c <= 5 ? 0 : 1);

    /// <summary>60° V12, 1-7-5-11-3-9-6-12-2-8-4-10 every 60°, banks 1-6 and 7-12 alternating.</summary>
    public static readonly EngineLayout VTwelve = EngineLayout.Build("V12", [1, 7, 5, 11, 3, 9, 6, 12, 2, 8, 4, 10], [60f], c => c <= 6 ? 0 : 1);

    /// <summary>
    /// W16 as two narrow V8s on one crank: an even 45° order (one of our own) that visits the four banks of four in
    /// turn, so each bank and its turbo sees a pulse every 180°.
    /// </summary>
    public static readonly EngineLayout WSixteen = EngineLayout.Build(
        "W16", [1, 3, 2, 4, 9, 11, 10, 12, 13, 15, 14, 16, 5, 7, 6, 8], [45f], c => (c - 1) % 4);

    /// <summary>
    /// Twin-rotor rotary: each rotor fires once per eccentric-shaft turn and the rotors are 180° apart, so four
    /// evenly spaced events per 720°, like an inline-4, from two chambers with long, open ports.
    /// </summary>
    public static readonly EngineLayout TwinRotor = EngineLayout.Build("twin-rotor", [1, 2, 1, 2], [180f], _ => 0);

    /// <summary>Four-stroke single: one power stroke every 720°, the thumper's big, slow pulses.</summary>
    public static readonly EngineLayout Single = EngineLayout.Build("single", [1], [720f], _ => 0);

    /// <summary>
    /// 45° V-twin on a shared crankpin: the rear fires 315° after the front, the front 405° after the rear, the
    /// uneven "potato" beat; both pipes join before the silencer.
    /// </summary>
    public static readonly EngineLayout VTwin = EngineLayout.Build("45° V-twin", [1, 2], [315f, 405f], _ => 0);

    /// <summary>Two-stroke single: it fires every crank turn, so two events per 720° and rpm / 60 pulses a second.</summary>
    public static readonly EngineLayout TwoStrokeSingle = EngineLayout.Build("two-stroke single", [1, 1], [360f], _ => 0);
}
