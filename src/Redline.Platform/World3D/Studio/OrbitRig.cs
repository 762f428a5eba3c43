using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Keeps its node (the camera) on a sphere around a target, looking at it. Drags turn it; let go and it
/// glides on, slowing down.
/// </summary>
public sealed class OrbitRig : Behaviour
{
    private Vector2 glide;

    public Vector3 Target { get; set; }
    public float Distance { get; set; } = 10f;
    public float Yaw { get; set; }
    public float Pitch { get; set; } = 12f;
    public float MinPitch { get; set; } = 3f;
    public float MaxPitch { get; set; } = 38f;

    /// <summary>Degrees turned per screen pixel dragged.</summary>
    public float DegreesPerPixel { get; set; } = 0.28f;

    public bool IsDragging { get; private set; }

    public void BeginDrag()
    {
        IsDragging = true;
        glide = Vector2.Zero;
    }

    /// <summary>Turns by a drag of <paramref name="pixels"/> (screen pixels, y up).</summary>
    public void Drag(Vector2 pixels)
    {
        var turn = pixels * DegreesPerPixel;
        Turn(-turn.X, -turn.Y);
        var dt = Time.UnscaledDeltaTime;
        if (dt > 0) glide = Vector2.Lerp(glide, new Vector2(-turn.X, -turn.Y) / dt, 0.6f);
    }

    public void EndDrag() => IsDragging = false;

    /// <summary>Puts the node where the angles say.</summary>
    public void Apply()
    {
        var yaw = Yaw * Angles.DegToRad;
        var pitch = Pitch * Angles.DegToRad;
        var offset = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)) * Distance;
        Transform.Position = Target + offset;
        Transform.LookAt(Target);
    }

    protected internal override void OnStart() => Apply();

    protected internal override void OnLateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        if (!IsDragging && dt > 0)
        {
            Turn(glide.X * dt, glide.Y * dt);
            // Half the glide is gone every 0.18 s.
            glide *= MathF.Pow(0.5f, dt / 0.18f);
        }
        Apply();
    }

    private void Turn(float yawDegrees, float pitchDegrees)
    {
        Yaw = Angles.Wrap360(Yaw + yawDegrees);
        Pitch = Math.Clamp(Pitch + pitchDegrees, MinPitch, MaxPitch);
    }
}
