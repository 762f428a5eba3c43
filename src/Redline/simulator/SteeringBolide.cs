using Redline.Platform;

/// <summary>The horn push on a steering wheel's hub: plays the car's own horn, once per 0.2 s.</summary>
public class SteeringBolide : Behaviour
{
    public const float LitSeconds = 0.2f;

    public Button? btnHorn;
    public Node? tfHornActive;
    public bool isPlaying;

    protected override void OnStart() => btnHorn?.OnClick.Add(PressHorn);

    public void PressHorn()
    {
        if (isPlaying) return;
        tfHornActive?.SetActive(true);
        isPlaying = true;
        UIManager.Instance.GetScreen<ScreenInGame>()?.StartHorn();
        Tweens.DelayedCall(LitSeconds, () =>
        {
            isPlaying = false;
            tfHornActive?.SetActive(false);
        }, this);
    }
}
