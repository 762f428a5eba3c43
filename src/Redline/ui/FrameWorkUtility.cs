using Redline.Platform;

public static class FrameWorkUtility
{
    /// <summary>Fades a panel in or out; the node stays active, only opacity and touch blocking change.</summary>
    public static void SetActive(FadeGroup? group, bool isActive, float fadeTime)
    {
        if (group is null) throw new InvalidOperationException("SetActive needs a fade group.");
        Tweens.Kill(group);
        var alpha = isActive ? 1f : 0f;
        if (fadeTime <= 0f) group.Alpha = alpha;
        else group.FadeTo(alpha, fadeTime);
        group.BlocksTouches = isActive;
    }
}
