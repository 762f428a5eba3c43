/*
 * Builds a pooled tile for each category entry whose type has an area on the screen. Showing the
 * screen runs ReloadList, which gives the old tiles back and calls SpawnList, and that hands each
 * placed entry to ControlItem. The tiles in use are kept in listPrefabs, which is how the next
 * reload knows what to recycle.
 */
using Redline.Platform;

/// <summary>
/// The older category screen with four fixed areas (two on the screen, two for see-more panels); no flow
/// of the app opens it, a layout may. It rebuilds its tiles on every show.
/// </summary>
public class ScreenSelectCategoryCar : ScreenBase
{
    public CategoryItem? prefab;
    public Node? contentTop;
    public Node? contentBottom;
    public Node? contentPopupTop;
    public Node? contentPopupBottom;
    public List<CategoryItem> listPrefabs = [];
    public CategoryAsset? asset;

    protected override void OnStart() => asset ??= DataManager.Instance.GetAsset<CategoryAsset>();

    public override void OnShow()
    {
        AdNetworkManager.ReloadBanner();
        base.OnShow();
        ReloadList();
        foreach (var slot in nativeAds) slot.CheckActive();
    }

    public void HideNative()
    {
        foreach (var slot in nativeAds) slot.Node.SetActive(false);
    }

    public void ReloadList()
    {
        // Tiles no longer alive are skipped, and the list is emptied before spawning so that no
        // tile is recycled twice.
        foreach (var item in listPrefabs)
            if (item.IsAlive) item.Recycle();
        listPrefabs.Clear();
        SpawnList();
    }

    /// <summary>
    /// Only adds tiles: called without ReloadList, it would double those already shown.
    /// </summary>
    public void SpawnList()
    {
        asset ??= DataManager.Instance.GetAsset<CategoryAsset>();
        if (asset is null) return;
        for (var index = 0; index < asset.dataList.Count; index++)
        {
            // A type with no area, such as NATIVE, gives null and is left out, as is a type whose
            // area is not set.
            var container = asset.dataList[index].categoryType switch
            {
                CategoryType.TYPE1 => contentTop,
                CategoryType.TYPE2 => contentBottom,
                CategoryType.MORE1 => contentPopupTop,
                CategoryType.MORE2 => contentPopupBottom,
                _ => null,
            };
            if (container is not null) ControlItem(index, container);
        }
    }

    /// <summary>
    /// Needs the asset loaded and an index inside its dataList. Returns null, with nothing
    /// recorded, when no tile could be spawned.
    /// </summary>
    public CategoryItem? ControlItem(int index, Node container)
    {
        var item = PoolManager.Instance.SpawnObject(prefab?.Node)?.GetBehaviour<CategoryItem>();
        if (item is null) return null;
        item.OnInit(asset!.dataList[index]);
        item.Node.SetParent(container, keepWorldPlacement: false);
        item.Transform.LocalScale = System.Numerics.Vector3.One;
        listPrefabs.Add(item);
        return item;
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
}
