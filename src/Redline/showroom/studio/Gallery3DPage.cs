using Redline.Platform;

/// <summary>The parts of a built showroom that callers (and tests) reach for.</summary>
public sealed record Gallery3DPage(
    Node World,
    Node Ui,
    Camera Camera,
    OrbitRig Orbit,
    Node Turntable,
    Node Car,
    Material Paint,
    PaintPicker Picker,
    IReadOnlyList<ParticleEmitter> Flames,
    ParticleEmitter Sparks);
