using System.Numerics;
using Redline.Platform;

/// <summary>A flame that shoots up from the garage floor when a car arrives, flickers and dies down.</summary>
public class FlameJet : Behaviour
{
    public Image? image;
    public float delay;

    public void Play()
    {
        if (image is null) return;
        Tweens.Kill(image);
        Tweens.Kill(Transform);
        image.Color = image.Color with { A = 0 };
        Transform.LocalScale = new Vector3(0.7f, 0.1f, 1);
        image.FadeTo(1f, 0.08f).SetDelay(delay).OnComplete(() => image.FadeTo(0f, 0.45f).SetDelay(0.2f).SetEase(Ease.InQuad));
        Transform.ScaleTo(new Vector3(1, 1.15f, 1), 0.16f).SetDelay(delay).SetEase(Ease.OutQuad).OnComplete(() =>
            Transform.ScaleTo(new Vector3(0.85f, 0.35f, 1), 0.5f).SetEase(Ease.InSine));
    }
}
