/// <summary>The car-sounds mode: holds the category screen, the sound list and the listen screen.</summary>
public class CarSoundManager : ScreenBase
{
    public ScreenChoseCategoryCar? screenSelectCategoryCar;
    public ScreenSelectCarSound? screenSelectCarSound;
    public ScreenListenSound? screenListenSound;

    public ScreenChoseCategoryCar? ScreenSelectCategoryCar => screenSelectCategoryCar;
    public ScreenSelectCarSound? ScreenSelectCarSound => screenSelectCarSound;
    public ScreenListenSound? ScreenListenSound => screenListenSound;

    protected override void LoadComponents()
    {
        base.LoadComponents();
        screenSelectCategoryCar ??= Node.GetBehaviourInChildren<ScreenChoseCategoryCar>(includeInactive: true);
        screenSelectCarSound ??= Node.GetBehaviourInChildren<ScreenSelectCarSound>(includeInactive: true);
        screenListenSound ??= Node.GetBehaviourInChildren<ScreenListenSound>(includeInactive: true);
    }

    public override void OnShow()
    {
        base.OnShow();
        screenSelectCategoryCar!.OnShow();
    }

    // Leaving the mode lets the sound board's clips go; the next visit reads them back from the cache.
    public override void OnHide()
    {
        base.OnHide();
        SoundBoardClips.ReleaseAll();
    }
}
