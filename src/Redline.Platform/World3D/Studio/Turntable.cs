/*
 * Adds a turn about Y each update, scaled by frame time: at 6 degrees per second, a 0.5 s step
 * turns 3 degrees.
 */
using System.Numerics;

namespace Redline.Platform;

/// <summary>Turns its node steadily about the vertical.</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond { get; set; } = 6f;

    protected internal override void OnUpdate()
    {
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Angles.DegToRad * Time.DeltaTime);
    }
}
