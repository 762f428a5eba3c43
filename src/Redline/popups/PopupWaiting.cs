using Redline.Platform;

/// <summary>A wait with its dots pulsing; its timer restarts an 8-second cooldown after every hide, the first when the manager starts it hidden.</summary>
public class PopupWaiting : PopupBase
{
    private const float CooldownSeconds = 8;

    public readonly Timer timer = new();
    public Image[] dots = [];

    public override void OnHide()
    {
        base.OnHide();
        timer.SetCooldownTime(CooldownSeconds);
    }

    protected override void OnUpdate()
    {
        // Each dot brightens in turn, a third of a second apart.
        for (var i = 0; i < dots.Length; i++)
        {
            var phase = (Time.UnscaledTime * 1.5f - i / 3f) % 1f;
            dots[i].Color = dots[i].Color with { A = 0.3f + 0.7f * MathF.Max(0, MathF.Sin(phase * MathF.PI)) };
        }
    }
}
