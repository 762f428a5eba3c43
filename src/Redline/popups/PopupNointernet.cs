using Redline.Platform;
using Redline.Platform.Services;

/// <summary>
/// The offline warning: covers the app whenever the machine has no network and leaves as soon as it is
/// back. Its button opens the desktop's network settings; the warning stays up until a connection closes it.
/// </summary>
public class PopupNointernet : Behaviour
{
    public const string NoSettingsProgram = "Check your cable or Wi-Fi connection";

    public Node panel = null!;
    public Button btnOk = null!;
    public bool isShow;

    protected override void OnStart() => btnOk.OnClick.Add(OnBtnOkClicked);

    protected override void OnUpdate()
    {
        var online = StandInServices.Current.Network.IsOnline;
        if (isShow)
        {
            if (online) OnHide();
        }
        else if (!online) OnShow();
    }

    public void OnShow()
    {
        if (isShow) return;
        isShow = true;
        panel.SetActive(true);
    }

    public void OnHide()
    {
        if (!isShow) return;
        isShow = false;
        panel.SetActive(false);
    }

    // A desktop may have none of the settings programs; the user is then told what to look at.
    public void OnBtnOkClicked()
    {
        if (NetworkSettings.Open() is { } opened) Log.Info($"Network settings opened: {opened}");
        else StandInServices.Current.Toasts.Show(NoSettingsProgram);
    }
}
