using Redline.Platform;

/// <summary>The torch's light on the road ahead in the windscreen: fades in while the flashlight stand-in burns.</summary>
public class FlashlightBeam : Behaviour
{
    private const float FadePerSecond = 6f;
    private Image? light;

    protected override void OnCreated() => light = GetBehaviour<Image>();

    protected override void OnUpdate()
    {
        var image = light!;
        var target = Flashlight.IsLit ? 1f : 0f;
        var alpha = image.Color.A;
        if (alpha == target) return;
        var step = FadePerSecond * Time.DeltaTime;
        image.Color = image.Color.WithAlpha(alpha < target ? Math.Min(target, alpha + step) : Math.Max(target, alpha - step));
    }
}
