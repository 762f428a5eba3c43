using Redline.Platform;

/// <summary>A dialog over the screens, shown and hidden by fading its group.</summary>
public class PopupBase : Behaviour
{
    public FadeGroup? canvasGroup;

    public virtual void OnInit() => OnHide();
    public virtual void OnShow() => FrameWorkUtility.SetActive(canvasGroup, true, 0);
    public virtual void OnHide() => FrameWorkUtility.SetActive(canvasGroup, false, 0);
    public virtual void OnRelease() { }
    public virtual bool OnBack() => false;
    public virtual string GetName() => GetType().FullName!;
}
