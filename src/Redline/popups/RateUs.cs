using System.Collections;
using Redline.Platform;

/// <summary>
/// "Enjoying Redline?": tap a star and the stars fill up to it; RATE closes the popup after a short pause,
/// asking for the in-app review first when the top star was chosen.
/// </summary>
public class RateUs : PopupBase
{
    /// <summary>Star positions above this one (0-based) ask for the review.</summary>
    public const int ReviewAbove = 3;

    public List<Button> btnArray = [];
    public List<Image> imgArray = [];
    public ReviewClient? reviewClient;
    public Sprite? goldStar, silverStar;
    public Button? btnRate;
    public int rateCount;

    public override void OnInit()
    {
        base.OnInit();
        for (var i = 0; i < btnArray.Count; i++)
        {
            var star = i;
            btnArray[i].OnClick.Add(() => OnChooseStar(star));
        }
        btnRate?.OnClick.Add(() =>
        {
            AudioManager.Instance.PlaySound(AudioType.CLICK);
            StartRoutine(I_Rate(rateCount));
        });
    }

    public override void OnShow()
    {
        base.OnShow();
        rateCount = 0;
        foreach (var image in imgArray) image.Sprite = silverStar;
        if (btnRate is not null) btnRate.Interactable = false;
    }

    public void OnChooseStar(int star)
    {
        rateCount = star;
        StartRoutine(I_Choose());
    }

    public void RateForUs(int count)
    {
        rateCount = count;
        StartRoutine(I_Rate(count));
    }

    private IEnumerator I_Choose()
    {
        for (var i = 0; i < imgArray.Count; i++)
        {
            imgArray[i].Sprite = i <= rateCount ? goldStar : silverStar;
            yield return Wait.Seconds(0.1f);
        }
        if (btnRate is not null) btnRate.Interactable = true;
    }

    private IEnumerator I_Rate(int count)
    {
        if (count > ReviewAbove) reviewClient?.StartRequestReview();
        yield return Wait.Seconds(count * 0.1f + 0.5f);
        yield return Wait.Seconds(0.15f);
        OnHide();
    }
}
