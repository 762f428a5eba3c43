/// <summary>A see-more panel of the older four-area category screen; no flow opens it, a layout may.</summary>
public class ScreenSeeMoreTop : ScreenBase
{
    public CategoryType categoryType;
    public List<CategoryItem> categoryItems = [];
    public List<CategoryItem> listItemToShow = [];

    public override void OnShow()
    {
        base.OnShow();
        foreach (var slot in nativeAds) slot.CheckActive();
    }

    public void SetList(List<CategoryItem> items, CategoryType type)
    {
        // The caller's list is held by reference, not copied, so later changes to that list are
        // seen here too.
        categoryItems = items;
        categoryType = type;
    }

    public void OnCloseClick()
    {
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        AdsManager.ShowAdUnit(() =>
        {
            OnHide();
            foreach (var slot in nativeAds) slot.Node.SetActive(false);
            listItemToShow.Clear();
            // The panel's own slots are switched off before the category screen's are rechecked.
            // GetScreen may find no such screen, and then closing ends with the hide.
            if (UIManager.Instance.GetScreen<ScreenSelectCategoryCar>() is { } categories)
                foreach (var slot in categories.nativeAds) slot.CheckActive();
        }, "close_see_more");
    }
}
