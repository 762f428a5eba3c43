/*
 * Fills one row of the category list with pooled sound tiles. The owner has to set carSoundAsset
 * before calling Init, which spawns the tiles from that list and leaves the row without any when
 * it is null. Every tile receives the same list to open the listen screen on, while the see-more
 * button passes the row's id to the popup.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>One category's row: its name, its first sounds as tiles and the see-more button.</summary>
public class CarSoundCategoryItem : Behaviour
{
    public CarSoundAsset? carSoundAsset;
    public Image? background;
    public CarSoundAtCategory? carSoundItemPrefabs;
    public Node? content;
    public Text? tmpName;
    public Button? btnSeeMore;
    public int id;
    public List<CarSoundAtCategory> tiles = [];

    public void Init(int numberOfItem, string name, int id, Sprite? bg)
    {
        this.id = id;
        if (tmpName is not null) tmpName.Value = name;
        if (background is not null) background.Sprite = bg;
        if (btnSeeMore is not null)
        {
            // A pooled row may still carry a handler from earlier use; clearing first keeps one
            // tap to one call.
            btnSeeMore.OnClick.RemoveAll();
            btnSeeMore.OnClick.Add(ClickSeeMore);
        }
        if (carSoundAsset is null) return;
        // The shorter limit wins: with numberOfItem at 2, five sounds give two tiles and a single
        // sound gives one.
        for (var i = 0; i < carSoundAsset.dataList.Count && i < numberOfItem; i++)
        {
            var tile = PoolManager.Instance.SpawnObject(carSoundItemPrefabs?.Node)?.GetBehaviour<CarSoundAtCategory>();
            if (tile is null) return;
            tile.Node.Name = nameof(CarSoundAtCategory);
            tile.Node.SetParent(content, keepWorldPlacement: false);
            tile.Transform.LocalPosition = Vector3.Zero;
            tile.Transform.LocalRotation = Quaternion.Identity;
            tile.Transform.LocalScale = Vector3.One;
            tile.OnInit(carSoundAsset.dataList[i]);
            tile.carSoundAsset = carSoundAsset;
            tiles.Add(tile);
        }
    }

    public void ClickSeeMore()
    {
        AdsManager.ShowAdUnit(() =>
        {
            UIManager.Instance.ShowScreen<PopupSeeMore>()?.ActivePopupById(id);
            UIManager.Instance.GetScreen<ScreenChoseCategoryCar>()?.HideNative();
        }, "see_more");
    }
}
