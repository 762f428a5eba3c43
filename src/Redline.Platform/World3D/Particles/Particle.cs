using System.Numerics;

namespace Redline.Platform;

/// <summary>One live particle, in the space its emitter simulates in (the world, or its canvas's layout units).</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;

    /// <summary>Diameter now, after the size curve.</summary>
    public float Size;

    /// <summary>Colour and alpha now, after the gradient and flicker.</summary>
    public Color Color;

    /// <summary>1 adds light (fire, sparks), 0 covers what is behind (smoke, droplets), from the glow curve.</summary>
    public float Glow;

    /// <summary>Turn of the sprite in its plane, radians.</summary>
    public float Rotation;

    public float Spin;

    /// <summary>A fixed random number in [0, 1) for the particle's own flicker and sway.</summary>
    public float Random;
}
