using System.Numerics;
using Redline.Platform;

/// <summary>The podium's turntable: turns its node slowly about the vertical while enabled.</summary>
public class CarRotate : Behaviour
{
    public float autoRotateSpeed = 8;

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, autoRotateSpeed * Angles.DegToRad * Time.DeltaTime);
}
