/*
 * Shows a category's picture and name and, on a tap, opens the listen screen through the advert
 * call. OnInit fills the tile, and ClickItem reads the stored data only when its callback runs, so
 * a tile given new data opens the new category.
 */
using Redline.Platform;

/// <summary>A category tile of the older four-area category screen: opens the listen screen on the category's first sound.</summary>
public class CategoryItem : Item<CategoryData>
{
    public Image? avatar;
    public Text? title;
    public Image? imgCategory;
    private bool clickBound;

    protected override void LoadComponents()
    {
        base.LoadComponents();
        avatar ??= Node.FindChild(CarSoundTile.AvatarPath)?.GetBehaviour<Image>();
        title ??= Node.FindChild(CarSoundTile.TitlePath)?.GetBehaviour<Text>();
    }

    public override void OnInit(CategoryData data)
    {
        this.data = data;
        var picture = data.CarCategoryImage?.In(Node);
        if (imgCategory is not null) imgCategory.Sprite = picture;
        if (avatar is not null) avatar.Sprite = picture;
        if (title is not null) title.Value = data.CarCategoryName;
        // OnInit may run again on the same tile, so the handler is added once, and not at all if
        // the button already has a listener.
        if (button is not null && !clickBound && button.OnClick.Count == 0)
        {
            button.OnClick.Add(ClickItem);
            clickBound = true;
        }
    }

    public CategoryData? GetData() => data;

    public void ClickItem()
    {
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        AdsManager.ShowAdUnit(() =>
        {
            UIManager.Instance.HideScreen<ScreenSelectCategoryCar>()?.HideNative();
            var listen = UIManager.Instance.GetScreen<ScreenListenSound>();
            if (listen is null || data?.CarSoundAsset is not { } list) return;
            listen.SetAsset(list);
            // Entries with the NativeSlot ID are passed over: if the list starts with one, the
            // second entry is selected.
            if (list.dataList.FirstOrDefault(d => d.ID != SoundData.NativeSlot) is { } first) listen.SetSelectedItem(first);
            listen.OnShow();
        }, "select_mode");
    }
}
