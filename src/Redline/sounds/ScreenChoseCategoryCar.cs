/*
 * Builds the list of categories from the catalogue and handles leaving it. SpawnList runs once
 * from OnInit and walks the catalogue in order, adding advert slots and pooled rows under the same
 * content node. After that, OnShow and OnHide only switch the advert slots, which are kept in
 * nativeAds, while the rows stay as built.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>
/// The car-sounds mode's first screen: a vertical list with one row per category in use and native advert
/// slots where the catalogue puts them, built once at start-up.
/// </summary>
public class ScreenChoseCategoryCar : ScreenBase
{
    public Button? btnBack;
    public Node? content;
    public CarSoundCategoryItem? CarSoundCategoryItemPrefabs;
    public List<CarSoundCategoryItem> categoryList = [];
    public List<Sprite?> background = [];
    public NativeAds? nativeAdsItems;

    public override void OnInit()
    {
        base.OnInit();
        SpawnList();
    }

    public void SpawnList()
    {
        if (DataManager.Instance.GetAsset<CategoryAsset>() is not { } categories) return;
        var counter = 0;
        foreach (var category in categories.dataList)
        {
            // Checked apart from isUse, so an advert entry gets its slot even when it is not in
            // use and makes no row.
            if (category.categoryType == CategoryType.NATIVE && nativeAdsItems is not null)
            {
                var copy = Spawner.Spawn(nativeAdsItems.Node, content?.Transform.Position ?? Vector3.Zero, Quaternion.Identity);
                copy.Name = nameof(NativeAds);
                var slot = copy.GetBehaviour<NativeAds>()!;
                slot.SetParent(content);
                slot.SetLocalPostion(Vector3.Zero);
                nativeAds.Add(slot);
            }
            if (!category.isUse) continue;
            var row = PoolManager.Instance.SpawnObject(CarSoundCategoryItemPrefabs?.Node)?.GetBehaviour<CarSoundCategoryItem>();
            if (row is null) continue;
            row.Node.Name = nameof(CarSoundCategoryItem);
            row.Node.SetParent(content, keepWorldPlacement: false);
            row.Transform.LocalPosition = Vector3.Zero;
            row.Transform.LocalRotation = Quaternion.Identity;
            row.Transform.LocalScale = Vector3.One;
            categoryList.Add(row);
            // Has to precede Init, which spawns the row's tiles from this list.
            row.carSoundAsset = category.CarSoundAsset;
            // Backgrounds repeat: with three of them, the fourth row has counter 3 and takes 3 % 3
            // = 0, the first again. The count check also avoids a modulo by zero when there are
            // none.
            row.Init(2, category.CarCategoryName, counter, background.Count > 0 ? background[counter % background.Count] : null);
            // Counts the rows made, not the catalogue entries: a row, an unused advert entry and
            // another row give ids 0 and 1.
            counter++;
        }
    }

    public override void OnShow()
    {
        base.OnShow();
        AdNetworkManager.ReloadBanner();
        foreach (var slot in nativeAds) slot.CheckActive();
    }

    public override void OnHide()
    {
        base.OnHide();
        HideNative();
    }

    /// <summary>
    /// Also called from a row's see-more button, which opens the popup over this list without
    /// hiding the screen itself.
    /// </summary>
    public void HideNative()
    {
        foreach (var slot in nativeAds) slot.Node.SetActive(false);
    }

    public void ClickBack()
    {
        AudioManager.Instance.PlayOnceShot(AudioType.CLICK);
        AdsManager.ShowAdUnit(() =>
        {
            OnHide();
            UIManager.Instance.HideScreen<CarSoundManager>();
            UIManager.Instance.ShowScreen<ScreenHome>();
        }, "back_home");
    }

    public override bool OnBack()
    {
        // While the see-more popup is showing, the key is left unhandled here, because that popup
        // has its own OnBack.
        if (!isShowing || UIManager.Instance.GetScreen<PopupSeeMore>() is { isShowing: true }) return false;
        ClickBack();
        return true;
    }
}
