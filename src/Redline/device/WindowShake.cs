using System.Numerics;
using Redline.Platform;

/// <summary>Shakes the picture of the canvas it sits on while the vibration stand-in buzzes.</summary>
public class WindowShake : Behaviour
{
    private const float Amplitude = 9f;
    private bool shaking;

    protected override void OnLateUpdate()
    {
        var rect = Rect!;
        var left = Vibration.Remaining;
        if (left <= 0)
        {
            if (!shaking) return;
            shaking = false;
            rect.AnchoredPosition = Vector2.Zero;
            return;
        }
        shaking = true;
        // Two unrelated frequencies, so the picture rattles rather than sways.
        var t = Time.GameTime;
        var fade = Math.Min(1f, left / 0.05f);
        rect.AnchoredPosition = new Vector2(MathF.Sin(t * 157f), MathF.Sin(t * 211f + 1.3f)) * Amplitude * fade;
    }
}
