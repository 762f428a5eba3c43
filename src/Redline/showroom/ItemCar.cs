/*
 * Shows one car in the strip and routes its taps. SetData stores the car and the screen, binds the
 * clicks once, then shows the select or the lock button according to DataUser. A select tap
 * reaches the screen directly or by way of an advert call. A lock tap opens the unlock popup,
 * whose claim comes back to OnClickedClaim to unlock the car and refresh the buttons.
 */
using Redline.Platform;

/// <summary>One car in the selection strip: its picture, number and name, and a select or a lock button.</summary>
public class ItemCar : PoolElement
{
    public const int TapsBeforeAdverts = 5;

    public CarContent? carContent;
    public ScreenSelectCar? screenSelect;
    public Image? imgCar;
    public Button? btnSelectCar;
    public Button? btnLock;
    public Text? tmpCarName;
    public Text? tmpNo;
    public Node? tfSelectImage;
    public Node? tfUnselectImage;
    private bool bound;

    /// <summary>
    /// May be called again with another car: the handlers read the current fields, so the first
    /// bindings serve the new data. The index is 0-based, so 0 shows "No.1".
    /// </summary>
    public ItemCar SetData(ScreenSelectCar screen, CarContent content, int index)
    {
        screenSelect = screen;
        carContent = content;
        if (imgCar is not null) imgCar.Sprite = content.spriteCarReviewGarage?.In(Node);
        if (tmpNo is not null) tmpNo.Value = $"No.{index + 1}";
        if (tmpCarName is not null) tmpCarName.Value = content.info.carName ?? "";
        if (!bound)
        {
            // A pooled copy keeps its bindings; binding again would run each click twice.
            bound = true;
            btnSelectCar?.OnClick.Add(OnClickedButtonSelectCar);
            btnLock?.OnClick.Add(OnClickedButtonUnlock);
            this.RegisterListener(EventID.RefeshCar, _ => Refesh());
        }
        Refesh();
        Deselect();
        return this;
    }

    public CarContent? GetData() => carContent;

    /// <summary>
    /// Without a car or user data the result is false, which shows the lock button.
    /// </summary>
    public bool IsUnlocked() => carContent is { } car && DataManager.Instance.GetData<DataUser>()?.IsUnlockCar(car.id) == true;

    public void Refesh()
    {
        var unlocked = IsUnlocked();
        btnSelectCar?.Node.SetActive(unlocked);
        btnLock?.Node.SetActive(!unlocked);
    }

    public void Select()
    {
        tfSelectImage?.SetActive(true);
        tfUnselectImage?.SetActive(false);
    }

    public void Deselect()
    {
        tfSelectImage?.SetActive(false);
        tfUnselectImage?.SetActive(true);
    }

    public void OnClickedButtonSelectCar()
    {
        Log.Info("clicked");
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        var capping = AdsManager.instance?.capping;
        // From a count of 0, taps 1 to 4 select at once; tap 5 makes 5 < 5 false and goes on to
        // the advert call. Without capping nothing is counted and the car is selected directly.
        if (capping is null || ++capping.countChangeCar < TapsBeforeAdverts)
        {
            screenSelect?.SelectFromItem(this);
            return;
        }
        // The count is reset only in the second callback; until that runs, later taps take this
        // path too.
        AdsManager.ShowAdUnit(() => screenSelect?.SelectFromItem(this), "", () => capping.countChangeCar = 0, ignore_ads_interval: false);
    }

    public void OnClickedButtonUnlock()
    {
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        var popup = UIManager.Instance.GetPopup<PopupUnlockCar>();
        if (popup is null) return;
        popup.SetSpriteCar(carContent?.spriteCarReviewGarage?.In(popup.Node)).SetCallback(OnClickedClaim);
        popup.OnShow();
    }

    public void OnClickedClaim()
    {
        if (carContent is { } car) DataManager.Instance.GetData<DataUser>()?.UnlockCar(car.id);
        Refesh();
    }
}
