/*
 * Runs the showroom screen around the car given to SetData, which must be called before OnShow
 * because the paint panel depends on it. OnInit builds the swatch row once; OnShow applies the
 * current swatch's colour and switches the orbiting camera on, and OnHide removes the car and
 * switches the camera off again. The zoom buttons and the wheel share one Zoom routine. Play, back
 * and info do their work in the callback given to the advert call, not directly in the click.
 */
using Redline.Platform;

/// <summary>
/// The showroom: the chosen car in 3D on its turning podium, an orbiting camera with zoom, the paint
/// swatches, the data sheet, PLAY into the dashboard and back to the garage.
/// </summary>
public class ScreenShowCar : SimulatorChild, IKeyHelp
{
    /// <summary>
    /// Zoom keeps the camera's field of view between the first two; a smaller value brings the car
    /// closer, so zooming in subtracts ZoomStep.
    /// </summary>
    public const float MinFieldOfView = 50, MaxFieldOfView = 100, ZoomStep = 10;

    public CarContent? CarContent;
    public ItemColor? currentItemColor;
    public Button? btnPlay;
    public Node? tfItemColor;
    public Node? tfPanelColor;
    public Node? tfContentColor;
    public Button? btnBack, btnSetting, btnInfo;
    public Button? btnZoomIn, btnZoomOut;
    public List<ItemColor> ListItemColors = [];
    public Node? tfTutorial;
    public Camera? showroomCamera;
    public float swatchStep = 140;

    public string KeyHelpTitle => "Showroom";

    public IReadOnlyList<KeyHint> KeyHints { get; } =
    [
        new("Drag", "Look around the car"),
        new("Wheel  or  + / −", "Zoom in / out"),
        new("Esc", "Back to the garage"),
    ];

    /// <summary>
    /// Only stores the car and returns the screen, so that the caller can chain OnShow; nothing
    /// visible changes until then.
    /// </summary>
    public ScreenShowCar SetData(CarContent carContent)
    {
        CarContent = carContent;
        return this;
    }

    public override void OnInit()
    {
        base.OnInit();
        foreach (var colour in DataManager.Instance.GetAsset<ColorAsset>()?.ListColors ?? [])
        {
            var item = PoolManager.Instance.SpawnObject(tfItemColor)?.GetBehaviour<ItemColor>();
            if (item is null) continue;
            item.SetParent(tfContentColor);
            item.Node.SetActive(true);
            item.Node.Name = $"ItemColor{ListItemColors.Count}";
            item.SetData(colour, this);
            // The count before the item is added serves as its index, so a swatch that failed to
            // spawn leaves no gap. Five swatches at step 140 stand at 0 to 560; the loop below
            // takes 280 from each, giving -280 to 280.
            if (item.Node.Rect is { } rect) rect.AnchoredPosition = new System.Numerics.Vector2(ListItemColors.Count * swatchStep, 0);
            item.OnInit();
            ListItemColors.Add(item);
        }
        // The row is centred in its panel.
        foreach (var item in ListItemColors)
            if (item.Node.Rect is { } rect) rect.AnchoredPosition -= new System.Numerics.Vector2((ListItemColors.Count - 1) * swatchStep / 2, 0);
        btnPlay?.OnClick.Add(OnClickedButtonPlay);
        btnBack?.OnClick.Add(OnClickedButtonBack);
        btnSetting?.OnClick.Add(OnClickedButtonSetting);
        btnInfo?.OnClick.Add(OnClickedButtonInfo);
        // The camera is read at the click rather than here, so showroomCamera may be set later;
        // while it is null, Zoom does nothing.
        btnZoomIn?.OnClick.Add(() => ClickZoomIn(showroomCamera));
        btnZoomOut?.OnClick.Add(() => ClickZoomOut(showroomCamera));
    }

    public override void OnShow()
    {
        UIManager.Instance.SetRenderMode(0);
        base.OnShow();
        AdNetworkManager.ReloadBanner();
        tfPanelColor?.SetActive(CarContent is { canChangeColor: true });
        SelectDefaultColor();
        tfTutorial?.SetActive(true);
        CamMoveAround.Instance.SetEnable(true);
    }

    public override void OnHide()
    {
        base.OnHide();
        // The screens are first hidden while the scene starts, before any car stands on the podium.
        if (GameManager.HasInstance) GameManager.Instance.HideCar();
        // Undoes the SetEnable(true) of OnShow, so dragging on another screen does not go on
        // turning this camera. The check covers a hide that comes before the camera script exists.
        if (CamMoveAround.HasInstance) CamMoveAround.Instance.SetEnable(false);
    }

    public override bool OnBack()
    {
        if (!IsTopmost()) return false;
        OnClickedButtonBack();
        return true;
    }

    protected override void OnUpdate()
    {
        if (!IsTopmost()) return;
        // Only the sign of the wheel counts: a frame with any scroll makes one ZoomStep, however
        // large the delta.
        if (Input.ScrollDelta > 0) ClickZoomIn(showroomCamera);
        else if (Input.ScrollDelta < 0) ClickZoomOut(showroomCamera);
    }

    private bool IsTopmost() => isShowing && !ScreenSelectCar.AnyPopupShown();

    public void SelectDefaultColor()
    {
        // The last chosen swatch is kept from car to car, and the first in the row is used until
        // there is one. With no swatches the car's colour is left untouched.
        var item = currentItemColor ?? ListItemColors.FirstOrDefault();
        if (item is null) return;
        currentItemColor = item;
        this.PostEvent(EventID.SelectColor, item);
        GameManager.Instance.SetColorCurrent3DCar(item.GetColor());
    }

    public void SelectItemColor(ItemColor itemColor, Action<bool> callback)
    {
        // Tells the caller whether the swatch was already the current one, so it must run before
        // the assignment below, after which the answer would always be true.
        callback(ReferenceEquals(itemColor, currentItemColor));
        currentItemColor = itemColor;
    }

    public void HideTutorial() => tfTutorial?.SetActive(false);

    public void ClickZoomIn(Camera? camera) => Zoom(camera, -ZoomStep);

    public void ClickZoomOut(Camera? camera) => Zoom(camera, ZoomStep);

    // Steps add up from where the last one is going, so quick taps are not lost to a running zoom.
    private readonly Dictionary<Camera, float> zoomGoals = [];

    private void Zoom(Camera? camera, float step)
    {
        if (camera is null) return;
        // Must be read before the Kill below ends the running tween. Zooming in twice from 80,
        // with the second tap when the camera is at 76, goes on from the goal 70 to 60, not to 66.
        // With no tween running, the camera's real value counts, so a change made elsewhere is
        // respected.
        var from = Tweens.IsTweening(camera) && zoomGoals.TryGetValue(camera, out var goal) ? goal : camera.FieldOfView;
        var to = Math.Clamp(from + step, MinFieldOfView, MaxFieldOfView);
        zoomGoals[camera] = to;
        Tweens.Kill(camera);
        camera.FieldOfViewTo(to, 0.2f);
    }

    public void OnClickedButtonPlay()
    {
        AudioManager.Instance.PlaySound(AudioType.PlayButton);
        AdsManager.ShowAdUnit(() =>
        {
            // Without a car the callback stops before OnHide, so the showroom stays on screen
            // instead of giving way to an empty dashboard.
            if (CarContent is not { } car) return;
            OnHide();
            carSimulatorManager!.screenInGame!.SetData(car).OnShow();
        }, "play_car");
    }

    public void OnClickedButtonBack()
    {
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        AdsManager.ShowAdUnit(() =>
        {
            OnHide();
            carSimulatorManager!.screenSelectCar!.OnShow();
        }, "back_list");
    }

    public void OnClickedButtonSetting()
    {
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        UIManager.Instance.ShowPopup<PopupSetting>();
    }

    public void OnClickedButtonInfo()
    {
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        AdsManager.ShowAdUnit(() =>
        {
            if (CarContent is not { } car) return;
            // The popup is filled before it is shown, and nothing opens if it cannot be found.
            if (UIManager.Instance.GetPopup<PopupInfo>() is { } popup) popup.SetInfo(car.info, car.spriteCarReviewGarage?.In(popup.Node)).OnShow();
        }, "infor");
    }
}
