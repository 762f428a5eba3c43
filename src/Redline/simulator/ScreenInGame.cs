/*
 * Runs the dashboard of the chosen car. SetData hands over the car's content, OnShow puts the car
 * back to its default state and lets CheckTutorial decide whether the tutorial popup takes over,
 * and OnHide resets the car again. The key-on and engine-on events steer the pointing hand, with
 * isTutorialOn as the switch between them. SetTooltip shows a message that fades by itself, and
 * its timer and running fades are state that a new message has to cancel first.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>
/// The screen holding the chosen car's dashboard: its name, the settings and back buttons, the hint
/// bubble the dashboard and its levers speak through, and the hand-over to the guided tutorial.
/// </summary>
public class ScreenInGame : SimulatorChild, IKeyHelp
{
    public const string TutorialKey = "Tutorial";

    public CarContent? carContent;
    public CarBase? carBase;
    public Button? btnSetting;
    public Button? btnBack;
    public Text? tmpCarname;
    public Node? tfTutorialKey;
    public Node? tfTutorialEngine;
    public Node? tfHand;
    public bool isPressedKey;
    public bool isTutorialOn;
    public RectTransform? panelTooltip;
    public Text? tmpTooltip;
    public Tween? tooltipDelay;

    private Image? tooltipBackground;

    public string KeyHelpTitle => "Dashboard";
    public IReadOnlyList<KeyHint> KeyHints => DashboardKeys.Hints;

    public override void OnInit()
    {
        this.RegisterListener(EventID.KeyOn, _ => OnKeyOn());
        this.RegisterListener(EventID.EngineOn, _ => OnEngineOn());
        tooltipBackground = panelTooltip?.Node.GetBehaviour<Image>();
        carBase?.OnInit();
        base.OnInit();
        btnSetting?.OnClick.Add(OnClickedButtonSetting);
        btnBack?.OnClick.Add(OnClickedButtonBack);
    }

    public ScreenInGame SetData(CarContent content)
    {
        carContent = content;
        if (tmpCarname is not null) tmpCarname.Value = content.info.carName;
        carBase?.SetContent(content);
        return this;
    }

    public override void OnShow()
    {
        tfHand?.SetActive(false);
        AdNetworkManager.ReloadBanner();
        UIManager.Instance.SetRenderMode(1);
        base.OnShow();
        carBase?.ResetToDefaut();
        carBase?.OnShow();
        // Comes last because it may call OnHide, which has to undo a show that is already
        // complete.
        CheckTutorial();
    }

    public override void OnHide()
    {
        base.OnHide();
        AudioManager.Instance.PlayMusic(AudioType.None, 0.85f, true);
        if (carBase is null) return;
        carBase.ResetToDefaut();
        carBase.OnHide();
    }

    public void SetTooltip(string message)
    {
        if (panelTooltip is null || tmpTooltip is null) return;
        // Without this, a message set 0.9 s after another would start to fade 0.1 s later instead
        // of after its own full second.
        tooltipDelay?.Kill();
        // A fade still running has to stop as well, or its completion would switch the panel off
        // under the new message.
        Tweens.Kill(tmpTooltip);
        if (tooltipBackground is not null)
        {
            Tweens.Kill(tooltipBackground);
            tooltipBackground.FadeTo(1, 0.1f);
        }
        tmpTooltip.FadeTo(1, 0.1f);
        tmpTooltip.Value = message;
        // Measured after the text is set, so the panel fits the new message: a preferred width of
        // 200 gives a panel 250 wide, at unchanged height.
        panelTooltip.SizeDelta = panelTooltip.SizeDelta with { X = tmpTooltip.PreferredWidth + 50 };
        panelTooltip.Node.SetActive(true);
        tooltipDelay = Tweens.DelayedCall(1f, FadeTooltip, this);
    }

    private void FadeTooltip()
    {
        tooltipDelay = null;
        tooltipBackground?.FadeTo(0, 0.5f);
        tmpTooltip!.FadeTo(0, 0.5f).OnComplete(() => panelTooltip!.Node.SetActive(false));
    }

    /// <summary>The guided tutorial takes over the first visit, once per installation, finished or not.</summary>
    public void CheckTutorial()
    {
        isPressedKey = false;
        if (Platform.Preferences.GetInt(TutorialKey, 0) != 0) return;
        // Without the popup the method leaves before the flag is written, so the next visit tries
        // again.
        if (!UIManager.Instance.dicPopups.TryGetValue("PopupTutorial", out var tutorial)) return;
        OnHide();
        tutorial.OnShow();
        Platform.Preferences.SetInt(TutorialKey, 1);
    }

    public void StartTutorial()
    {
        if (tfHand is null || tfTutorialKey is null) return;
        isTutorialOn = true;
        // Placed before it is switched on, so the hand does not appear at its previous spot.
        PlaceHand(tfTutorialKey);
        tfHand.SetActive(true);
    }

    public void OnKeyOn()
    {
        isPressedKey = true;
        if (isTutorialOn && tfTutorialEngine is not null) PlaceHand(tfTutorialEngine);
    }

    public void OnEngineOn()
    {
        if (!isTutorialOn) return;
        isTutorialOn = false;
        tfHand?.SetActive(false);
    }

    /// <summary>
    /// Needs tfHand: StartTutorial checks it before setting isTutorialOn, and OnKeyOn calls here
    /// only while that flag is set.
    /// </summary>
    private void PlaceHand(Node anchor)
    {
        tfHand!.Transform.Position = anchor.Transform.Position;
        tfHand.Transform.Rotation = anchor.Transform.Rotation;
    }

    public void StartHorn()
    {
        if (carContent is null)
        {
            Log.Info("car Content null ne");
            return;
        }
        AudioManager.Instance.PlaySound(carContent.soundHorn?.Value);
    }

    public void RefillGas() => carBase?.RefillGas();

    public void OnClickedButtonSetting()
    {
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        UIManager.Instance.ShowPopup<PopupSetting>();
    }

    // Esc leaves as the back button does, and only when a tap on that button would reach it (not while the
    // tutorial, a popup or the key help covers it).
    public override bool OnBack()
    {
        if (!isShowing || btnBack is not { } back) return false;
        var hit = UiSystem.Current.Raycast(DashboardKeys.ScreenCentre(back.Node));
        // The ray may land on a child of the button, so the walk goes up through the parents until
        // it meets the button or runs out.
        for (var node = hit?.Node; node is not null; node = node.Parent)
            if (node == back.Node)
            {
                OnClickedButtonBack();
                return true;
            }
        return false;
    }

    public void OnClickedButtonBack()
    {
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        // Hiding and the move to car selection sit in the callback, so the dashboard stays up
        // until ShowAdUnit runs it.
        AdsManager.ShowAdUnit(() =>
        {
            OnHide();
            carSimulatorManager?.screenSelectCar?.OnShow();
        }, "", null, false);
    }
}
