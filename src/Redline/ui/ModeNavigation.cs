/// <summary>Leaving a mode: the screen and its container hide and the home screen shows.</summary>
public static class ModeNavigation
{
    public static void BackHome<TContainer>(ScreenBase screen) where TContainer : ScreenBase
    {
        screen.OnHide();
        UIManager.Instance.HideScreen<TContainer>();
        UIManager.Instance.ShowScreen<ScreenHome>();
    }
}
