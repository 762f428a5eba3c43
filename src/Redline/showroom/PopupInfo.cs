/*
 * Fills a car's data sheet and slides it in and out. OnInit turns color into the hexadecimal code
 * that SetInfo writes into the label markup, so it has to run before SetInfo; until then the code
 * is FFFFFF. Both buttons pass OnHide to an advert call instead of hiding directly.
 */
using Redline.Platform;

/// <summary>The car's data sheet: picture, name and four labelled lines, sliding in from the right.</summary>
public class PopupInfo : PopupBase
{
    public string colorCode = "FFFFFF";
    public Text? tmpName;
    public Text? tmpInfo;
    public Button? btnOk;
    public Button? btnCloseFull;
    public Image? imgCar;
    public Color color = Color.White;
    public RectTransform? panel;
    public float moveDuration;

    /// <summary>A colour as six upper-case hexadecimal digits, each channel rounded half up.</summary>
    public static string HexOf(Color colour)
    {
        // Clamping keeps the result within 0 to 255, so two digits are enough. For example 0.5
        // gives 127.5 + 0.5 = 128, written as 80.
        static int Channel(float value) => (int)MathF.Floor(Math.Clamp(value, 0, 1) * 255 + 0.5f);
        return $"{Channel(colour.R):X2}{Channel(colour.G):X2}{Channel(colour.B):X2}";
    }

    /// <summary>The four labelled lines, manufacturer first, as the text renderer's colour markup.</summary>
    public static string SheetOf(CarInfo info, string colorCode) =>
        string.Concat("-<color=#", colorCode, ">Manufacturer</color>: ", info.Manufacturer,
            "\n\n-<color=#", colorCode, ">Class</color>: ", info.Class,
            "\n\n-<color=#", colorCode, ">Engine</color>: ", info.Engine,
            "\n\n-<color=#", colorCode, ">Production</color>: ", info.Production);

    public override void OnInit()
    {
        colorCode = HexOf(color);
        base.OnInit();
        btnOk?.OnClick.Add(() => AdsManager.ShowAdUnit(OnHide, "btn_ok_infor"));
        btnCloseFull?.OnClick.Add(() => AdsManager.ShowAdUnit(OnHide, "close_infor"));
    }

    public PopupInfo SetInfo(CarInfo carInfo, Sprite? spriteCar)
    {
        if (imgCar is not null) imgCar.Sprite = spriteCar;
        if (tmpName is not null) tmpName.Value = carInfo.carName ?? "";
        if (tmpInfo is not null) tmpInfo.Value = SheetOf(carInfo, colorCode);
        return this;
    }

    public override void OnShow()
    {
        if (panel is null) return;
        // A closing slide still under way would end in base.OnHide and close the popup just shown,
        // so it is stopped first.
        Tweens.Kill(panel);
        panel.AnchoredPosition = panel.AnchoredPosition with { X = 2000 };
        base.OnShow();
        AdNetworkManager.ReloadBanner();
        Slide(panel, 0, null);
    }

    public override void OnHide()
    {
        if (panel is null)
        {
            base.OnHide();
            return;
        }
        Tweens.Kill(panel);
        // The panel leaves to the left: from rest at 0 it goes to -2000, and base.OnHide waits for
        // the end of the slide.
        Slide(panel, panel.AnchoredPosition.X - 2000, base.OnHide);
    }

    /// <summary>
    /// With a duration of zero or less the panel jumps to x and the follow-up runs before this
    /// returns; otherwise it runs when the tween completes. A null follow-up, as on opening, means
    /// nothing happens afterwards.
    /// </summary>
    private void Slide(RectTransform rect, float x, Action? then)
    {
        if (moveDuration <= 0)
        {
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
            then?.Invoke();
            return;
        }
        var move = rect.AnchoredMoveXTo(x, moveDuration);
        if (then is not null) move.OnComplete(then);
    }
}
