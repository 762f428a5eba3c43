using Redline.Platform;

/// <summary>The level lost: play it again, or go back to the home screen.</summary>
public class PopupLose : PopupBase
{
    public Button? btnReplay;
    public Button? btnHome;

    public override void OnInit()
    {
        btnReplay?.OnClick.Add(OnBtnReplayClick);
        btnHome?.OnClick.Add(OnBtnHomeClick);
        base.OnInit();
    }

    public void OnBtnReplayClick() => OnHide();

    public void OnBtnHomeClick()
    {
        OnHide();
        if (!UIManager.HasInstance) return;
        UIManager.Instance.HideScreen<ScreenInGame>();
        UIManager.Instance.ShowScreen<ScreenHome>();
    }
}
