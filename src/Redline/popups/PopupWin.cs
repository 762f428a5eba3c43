using Redline.Platform;

/// <summary>The level won: "NEXT" goes back to the home screen.</summary>
public class PopupWin : PopupBase
{
    public Button? btnNext;

    public override void OnInit()
    {
        btnNext?.OnClick.Add(OnBtnNextClick);
        base.OnInit();
    }

    public void OnBtnNextClick()
    {
        OnHide();
        if (!UIManager.HasInstance) return;
        UIManager.Instance.HideScreen<ScreenInGame>();
        UIManager.Instance.ShowScreen<ScreenHome>();
    }
}
