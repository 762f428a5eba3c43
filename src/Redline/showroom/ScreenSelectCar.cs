/*
 * Runs the garage screen, in which one routine, SelectCar, changes the car for the arrows, the
 * keys, an item tap and the default choice. OnInit wires the buttons, fills the strip from the car
 * asset and makes a first pick; OnShow repeats the pick for the picture and replays the entrance.
 * While a picture is moving, isAnim turns further picks away, and only the last step of DriveIn
 * clears it. Page and SelectFromItem also keep countListCars and the advert badge in step with the
 * picture, because DRIVE reads both. HandOver then passes the car's data to the showroom screen.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>
/// The garage: the selected car's big picture driving out and in, the light beams and flames, the strip of
/// car items, the arrows, DRIVE (behind a rewarded advert for a locked car) and the rate-us counter.
/// </summary>
public class ScreenSelectCar : SimulatorChild, IKeyHelp
{
    public const string RateUsKey = "rateus";
    public const string RateUsShownKey = "rateusisshowed";

    /// <summary>
    /// The three points lie on one slanted line: out to rest and rest to in both differ by (1500,
    /// 300), so the car leaves and arrives on the same slope. Move one and the others must follow,
    /// as must the direction written into OvershootPosition.
    /// </summary>
    public static readonly Vector2 RestPosition = new(0, 185);
    public static readonly Vector2 OutPosition = new(-1500, -115);
    public static readonly Vector2 InPosition = new(1500, 485);

    public ItemCar? currentCar;
    public List<ItemCar> ListCars = [];
    public bool isAnim;
    public Node? tfItemCar;
    public Node? tfContent;
    public Image? imgCar;
    public RectTransform? rectTfCar;
    public Button? btnBack, btnRace, btnSetting;
    public RectTransform? rectTfGarage;
    public RectTransform? rectTfLightLeft, rectTfLightRight;
    public List<FlameJet> ListFxFlames = [];
    /// <summary>
    /// How far, in the picture's own units, the car drives beyond RestPosition before it settles;
    /// it turns nothing.
    /// </summary>
    public float angularDrag = 20;
    public int countListCars;
    public Node? adsIcon;
    public Button? btnNext, btnPrev;
    public ScrollView? strip;
    public float itemSpacing = 24;

    public string KeyHelpTitle => "Choose your car";

    public IReadOnlyList<KeyHint> KeyHints { get; } =
    [
        new("Left / Right", "Previous / next car"),
        new("Enter", "Drive the selected car"),
        new("Esc", "Back home"),
    ];

    /// <summary>Where the incoming picture stops before it settles: short of its rest, back along the way it came.</summary>
    public Vector2 OvershootPosition => RestPosition - Vector2.Normalize(new Vector2(1500, 300)) * angularDrag;

    public override void OnInit()
    {
        base.OnInit();
        // Must come before SelectDefaultCar below, since SelectCar does nothing while rectTfCar is
        // null; GenerateCars must also run first, or there is no item to pick.
        rectTfCar = imgCar?.Node.Rect;
        btnRace?.OnClick.Add(OnClickedButtonRace);
        btnSetting?.OnClick.Add(OnClickedButtonSetting);
        btnBack?.OnClick.Add(ClickBack);
        btnNext?.OnClick.Add(OnNextClick);
        btnPrev?.OnClick.Add(OnPrevClick);
        GenerateCars();
        SelectDefaultCar();
    }

    public void ClickBack()
    {
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        ModeNavigation.BackHome<CarSimulatorManager>(this);
    }

    public override void OnShow()
    {
        AdNetworkManager.ReloadBanner();
        ShowHideBtnArrow(true);
        UIManager.Instance.SetRenderMode(1);
        this.PostEvent(EventID.RefeshCar);
        base.OnShow();
        OnShowAnim();
        SelectDefaultCar();
        CountShowingForRateUs();
    }

    /// <summary>
    /// Returns true only when the press was used here; under a popup or the open help it returns
    /// false and leaves the screen as it is.
    /// </summary>
    public override bool OnBack()
    {
        if (!IsTopmost()) return false;
        ClickBack();
        return true;
    }

    protected override void OnUpdate()
    {
        if (!IsTopmost()) return;
        if (Input.GetKeyDown(Key.Left)) OnPrevClick();
        else if (Input.GetKeyDown(Key.Right)) OnNextClick();
        else if (Input.GetKeyDown(Key.Enter)) OnClickedButtonRace();
    }

    // The keys belong to this screen only while nothing covers it.
    private bool IsTopmost()
    {
        help ??= Runtime.Current.Scenes.FindBehaviour<HelpOverlay>();
        return isShowing && !AnyPopupShown() && help is not { IsOpen: true };
    }

    private HelpOverlay? help;

    /// <summary>
    /// A popup counts as shown for as long as its alpha is above zero, so one that is still fading
    /// keeps the keys from the screen below. One without a canvas group is passed over. The
    /// showroom asks this too.
    /// </summary>
    internal static bool AnyPopupShown()
    {
        foreach (var popup in UIManager.Instance.arrPopups)
            if (popup.canvasGroup is { Alpha: > 0 }) return true;
        return false;
    }

    private void CountShowingForRateUs()
    {
        var prefs = Platform.Preferences;
        var shown = prefs.GetInt(RateUsKey, 0);
        // The stored count goes 0, 1, 2 and stops there: the first two showings only count, and
        // the third opens the popup. From then on the mere presence of RateUsShownKey keeps it
        // closed; its value is not read.
        if (shown <= 1)
        {
            Log.Info("+ 1");
            prefs.SetInt(RateUsKey, shown + 1);
            prefs.Save();
        }
        else if (!prefs.HasKey(RateUsShownKey))
        {
            UIManager.Instance.GetPopup<RateUs>()?.OnShow();
            prefs.SetString(RateUsShownKey, "ZRB");
            prefs.Save();
        }
    }

    public void OnShowAnim()
    {
        if (rectTfLightLeft is null || rectTfLightRight is null || rectTfGarage is null) return;
        // Both beams are put far off to the side first, and slide in only once the garage has
        // finished its half-second move, so they stay away until it is in place.
        rectTfLightLeft.AnchoredPosition = rectTfLightLeft.AnchoredPosition with { X = 1000 };
        rectTfLightRight.AnchoredPosition = rectTfLightRight.AnchoredPosition with { X = -1000 };
        Tweens.Kill(rectTfGarage);
        rectTfGarage.AnchoredMoveYTo(-300, 0.5f).OnComplete(() =>
        {
            rectTfLightLeft.AnchoredMoveXTo(-256, 0.5f);
            rectTfLightRight.AnchoredMoveXTo(239, 0.5f);
        });
    }

    public void GenerateCars()
    {
        var cars = DataManager.Instance.GetAsset<CarAsset>()?.ListCars ?? [];
        for (var i = 0; i < cars.Count; i++)
        {
            var item = PoolManager.Instance.SpawnObject(tfItemCar)?.GetBehaviour<ItemCar>();
            // A card that could not be spawned is skipped, but the name and place still use the
            // asset's index, so the strip keeps a gap there while ListCars closes up.
            if (item is null) continue;
            item.SetData(this, cars[i], i).SetParent(tfContent);
            item.Node.SetActive(true);
            // Named by position, so scripts can reach each card.
            item.Node.Name = $"ItemCar{i}";
            PlaceInStrip(item, i);
            ListCars.Add(item);
        }
    }

    // Items stand side by side from the strip's left edge; the strip is as long as they are.
    private void PlaceInStrip(ItemCar item, int index)
    {
        if (item.Node.Rect is not { } rect || tfContent?.Rect is not { } content) return;
        var step = rect.SizeDelta.X + itemSpacing;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 0.5f);
        // The anchor is the strip's left edge and x is the card's centre. With cards 200 wide and
        // a spacing of 24 the step is 224: card 0 is centred at 124 and card 1 at 348, and two
        // cards make the strip 472 long, which leaves 24 free after the last.
        rect.AnchoredPosition = new Vector2(itemSpacing + step * index + rect.SizeDelta.X / 2, 0);
        content.SizeDelta = content.SizeDelta with { X = itemSpacing + step * (index + 1) };
    }

    // Brings the selected item to the middle of the strip as far as the strip goes, as a store's carousel does.
    private void ScrollStripTo(ItemCar item)
    {
        if (strip?.Content is not { } content || strip.Viewport is not { } viewport || item.Node.Rect is not { } rect) return;
        var range = content.SizeDelta.X - viewport.SizeDelta.X;
        // Content no longer than the viewport has nothing to scroll, and the division by range
        // below needs it above zero.
        if (range <= 0) return;
        // With content 1000 and viewport 600 the range is 400: a card centred at 500 gives offset
        // 200, or 0.5 normalized, while one at 124 is clamped to 0, so the strip never runs past
        // its ends.
        var offset = Math.Clamp(rect.AnchoredPosition.X - viewport.SizeDelta.X / 2, 0, range);
        Tweens.Kill(strip);
        strip.ScrollTo(strip.NormalizedPosition with { X = offset / range }, 0.35f).SetEase(Ease.OutCubic);
    }

    public void SelectDefaultCar()
    {
        // A car picked earlier is selected again, so it drives in anew when the screen returns;
        // otherwise the first unlocked car is taken, and with none unlocked nothing is selected.
        if (currentCar is { } current)
        {
            SelectCar(current, current.GetData()!);
            return;
        }
        if (ListCars.FirstOrDefault(item => item.IsUnlocked()) is { } first) SelectCar(first, first.GetData()!);
    }

    /// <summary>
    /// Ignored while a change is running. With a car already on show the old picture first drives
    /// out, so a change takes 0.5 + 0.5 + 0.2 seconds; the first pick skips the way out. The
    /// picture is swapped in the callback, while the marking of the items and currentCar change at
    /// once.
    /// </summary>
    public void SelectCar(ItemCar itemCar, CarContent carContent)
    {
        if (isAnim || rectTfCar is not { } car) return;
        isAnim = true;
        Tweens.Kill(car);
        if (currentCar is not null)
        {
            car.AnchoredMoveTo(OutPosition, 0.5f).OnComplete(() =>
            {
                ShowPicture(carContent);
                ShowHideBtnArrow(true);
                DriveIn(car);
            });
        }
        else
        {
            ShowPicture(carContent);
            DriveIn(car);
        }
        var tapped = itemCar.Transform;
        Tweens.Kill(tapped);
        tapped.ScaleTo(0.94f, 0.05f).SetEase(Ease.InSine).OnComplete(() => tapped.ScaleTo(1f, 0.05f));
        // Deselect goes before Select because both may be the same item when the default car is
        // picked again; the other way round it would end up unmarked.
        currentCar?.Deselect();
        currentCar = itemCar;
        itemCar.Select();
        ScrollStripTo(itemCar);
    }

    private void ShowPicture(CarContent carContent)
    {
        if (imgCar is not null) imgCar.Sprite = carContent.spriteCarReviewGarage?.In(Node);
    }

    /// <summary>
    /// Jumps to InPosition, drives past the rest to about (-19.6, 181.1) and settles back. DRIVE,
    /// which Page shrinks to nothing, grows back from the overshoot on, and isAnim is released only
    /// at rest.
    /// </summary>
    private void DriveIn(RectTransform car)
    {
        car.AnchoredPosition = InPosition;
        foreach (var flame in ListFxFlames) flame.Play();
        car.AnchoredMoveTo(OvershootPosition, 0.5f).OnComplete(() =>
        {
            btnRace?.Transform.ScaleTo(1f, 0.5f);
            car.AnchoredMoveTo(RestPosition, 0.2f).OnComplete(() => isAnim = false);
        });
    }

    /// <summary>
    /// An item tap: the arrows' index and the advert badge follow the tapped car, so DRIVE always concerns
    /// the car in the picture.
    /// </summary>
    public void SelectFromItem(ItemCar item)
    {
        // SelectCar would refuse anyway, but the index and the badge must not move on to a car
        // that is not going to be shown.
        if (isAnim) return;
        countListCars = Math.Max(0, ListCars.IndexOf(item));
        adsIcon?.SetActive(!item.IsUnlocked());
        SelectCar(item, item.GetData()!);
    }

    public void OnNextClick() => Page(+1);

    public void OnPrevClick() => Page(-1);

    private void Page(int step)
    {
        if (isAnim || ListCars.Count == 0) return;
        if (btnRace is not null) btnRace.Transform.LocalScale = Vector3.Zero;
        ShowHideBtnArrow(false);
        // Adding Count keeps the remainder from going negative: with 5 cars, back from 0 gives (0
        // - 1 + 5) % 5 = 4, and on from 4 gives 10 % 5 = 0. The check for an empty list above
        // prevents a division by zero.
        countListCars = (countListCars + step + ListCars.Count) % ListCars.Count;
        var item = ListCars[countListCars];
        adsIcon?.SetActive(!item.IsUnlocked());
        SelectCar(item, item.GetData()!);
    }

    public void ShowHideBtnArrow(bool canClick)
    {
        if (btnNext is not null) btnNext.Interactable = canClick;
        if (btnPrev is not null) btnPrev.Interactable = canClick;
    }

    public void OnClickedButtonRace()
    {
        AudioManager.Instance.PlaySound(AudioType.DriveButton);
        if (adsIcon is { ActiveSelf: true } && ListCars.Count > 0)
        {
            // The car the user asked for is the one on the arrows' index: it is unlocked and shown.
            var asked = ListCars[countListCars];
            // Unlocking and leaving wait for the advert's callback, and asked is fixed beforehand,
            // so the reward goes to the car that was chosen when DRIVE was pressed.
            AdsManager.ShowRewardVideo(() =>
            {
                asked.OnClickedButtonUnlock();
                adsIcon.SetActive(false);
                HandOver(asked);
            }, "");
            return;
        }
        if (currentCar is not { } current)
        {
            Log.Info("Null roi , xem gi nua");
            return;
        }
        HandOver(current);
    }

    private void HandOver(ItemCar item)
    {
        var content = item.GetData()!;
        // The order counts: the 3D car is put up and the data set before the showroom's OnShow,
        // which reads CarContent for the paint panel and colours the current 3D car.
        OnHide();
        GameManager.Instance.ShowCar(content.goModelCar?.Value);
        var showroom = carSimulatorManager!.screenShowCar!;
        showroom.SetData(content).OnShow();
    }

    public void OnClickedButtonSetting()
    {
        AudioManager.Instance.PlaySound(AudioType.CLICK);
        UIManager.Instance.ShowPopup<PopupSetting>();
    }
}
