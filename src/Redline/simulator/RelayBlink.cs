using Redline.Platform;

/// <summary>
/// A turn arrow flashing in step with the flasher relay's clip: lit from the tick for half a period, dark from
/// the tock, starting lit the moment it shows (when the tick starts playing).
/// </summary>
public class RelayBlink : Behaviour
{
    /// <summary>The relay's clip flashes 85 times a minute.</summary>
    public const float Period = 60f / 85f;
    public const float DarkAlpha = 0.12f;

    private Image? image;
    private float shownAt;

    protected override void OnEnabled()
    {
        image ??= GetBehaviour<Image>();
        shownAt = Time.UnscaledTime;
        Show(1);
    }

    protected override void OnUpdate()
    {
        var phase = (Time.UnscaledTime - shownAt) % Period / Period;
        Show(phase < 0.5 ? 1 : DarkAlpha);
    }

    private void Show(float alpha)
    {
        if (image is not null && image.Color.A != alpha) image.Color = image.Color.WithAlpha(alpha);
    }
}
