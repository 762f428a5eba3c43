namespace Redline.Platform;

/// <summary>Tweens of a camera's lens; each belongs to the camera.</summary>
public static class CameraTweens
{
    public static Tween FieldOfViewTo(this Camera camera, float degrees, float duration)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return Tweens.To(camera, () => camera.FieldOfView, v => camera.FieldOfView = v, degrees, duration);
    }
}
