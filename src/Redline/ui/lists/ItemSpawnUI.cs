/*
 * Builds a screen's list from its asset each time it is shown. OnShow calls ReloadList, which
 * recycles the previous items and advert views and then has SpawnList walk the records in order,
 * adding either an item or an advert view under content. listPrefabs and the inherited nativeAds
 * record what was spawned, so anything added to the list must be entered there to be recycled on
 * the next show.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>
/// A list screen: one item per record of its asset, taken from the app's pool, with a native-advert view
/// wherever a record's ID is −1. Every show builds the list anew.
/// </summary>
public abstract class ItemSpawnUI<T, A, D> : ScreenBase where T : Item<D> where A : SoundAsset<D> where D : SoundData
{
    public const string ContentPath = "Background/BottomArea/ItemsArea/Scroll View/Viewport/Content";

    public T? prefab;
    public NativeAds? nativeItem;
    public Node? content;
    public List<T> listPrefabs = [];
    public A? asset;

    public A? Asset => asset;

    protected override void LoadComponents()
    {
        base.LoadComponents();
        GetContent();
    }

    public virtual void GetContent()
    {
        if (content is not null) return;
        content = Node.FindChild(ContentPath);
        Log.Info("Reset content in " + GetType().Name);
    }

    public override void OnShow()
    {
        base.OnShow();
        ReloadList();
    }

    public void ReloadList()
    {
        foreach (var item in listPrefabs)
            if (item.IsAlive) item.Recycle();
        // Must be emptied before SpawnList, which does nothing while listPrefabs still has
        // entries.
        listPrefabs.Clear();
        foreach (var view in nativeAds)
            if (view.IsAlive) view.Recycle();
        nativeAds.Clear();
        SpawnList();
    }

    public void SpawnList()
    {
        if (asset is null)
        {
            Log.Error("1 : sdnjkasndjknwd");
            return;
        }
        if (listPrefabs.Count > 0) return;
        for (var index = 0; index < asset.dataList.Count; index++)
        {
            // index is the record's place in the asset, not in listPrefabs: with an advert slot as
            // the second of three records, the third record's item ends up at listPrefabs[1].
            if (asset.dataList[index].ID != SoundData.NativeSlot) ControlItem(index);
            else if (nativeItem is not null) AddNativeView(nativeItem);
        }
    }

    public virtual T? ControlItem(int index)
    {
        // A spawned node without a T yields null, and that record gets no row.
        var item = PoolManager.Instance.SpawnObject(prefab?.Node)?.GetBehaviour<T>();
        if (item is null) return null;
        item.OnInit(asset!.dataList[index]);
        item.Node.SetParent(content, keepWorldPlacement: false);
        // Pooled items may carry a scale from earlier use, so it is set back to one under the new
        // parent.
        item.Transform.LocalScale = Vector3.One;
        listPrefabs.Add(item);
        return item;
    }

    private void AddNativeView(NativeAds template)
    {
        var copy = Spawner.Spawn(template.Node, content?.Transform.Position ?? Vector3.Zero, Quaternion.Identity);
        var view = copy.GetBehaviour<NativeAds>()!;
        view.SetParent(content);
        view.SetLocalPostion(Vector3.Zero);
        nativeAds.Add(view);
    }
}
