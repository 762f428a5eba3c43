/*
 * Gives screens a shared life cycle: UIManager calls OnInit once, which hides the screen, and
 * later OnShow and OnHide switch the group and keep isShowing in step with it.
 */
using Redline.Platform;

/// <summary>A full-screen panel. Screens always exist; they are shown and hidden by fading their group.</summary>
public class ScreenBase : SetupBehaviour
{
    public FadeGroup? cvGroup;
    public bool isShowing;
    public List<NativeAds> nativeAds = [];

    protected override void LoadComponents()
    {
        base.LoadComponents();
        LoadComponent.LoadInSelf(ref cvGroup, Node, GetType());
    }

    public virtual void OnInit() => OnHide();

    public virtual void OnShow()
    {
        // Overrides must call the base version, because HelpOverlay finds the topmost screen by
        // isShowing rather than by the group.
        FrameWorkUtility.SetActive(cvGroup, true, 0);
        isShowing = true;
    }

    public virtual void OnHide()
    {
        FrameWorkUtility.SetActive(cvGroup, false, 0);
        isShowing = false;
    }

    public virtual void OnRelease() { }

    public virtual bool OnBack() => false;

    public virtual string GetName() => GetType().FullName!;
}
