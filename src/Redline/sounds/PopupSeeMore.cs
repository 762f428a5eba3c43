/*
 * Holds one prebuilt tab per sound list and shows the one asked for. OnInit spawns the tabs
 * hidden, ActivePopupById shows a tab by its id and makes it currentTab, and OnHide hides that tab
 * along with the popup. Tiles in the grid read currentTab to know which list to open, so it has to
 * follow the tab on show.
 */
using Redline.Platform;

/// <summary>A full-screen panel over the category list with one tab per category; opening it on a row shows that row's tab.</summary>
public class PopupSeeMore : ScreenBase
{
    public ItemPopupSeeMore? itemPopupSeeMorePrefabs;
    public List<CarSoundAsset> carSounds = [];
    public Button? btnOff;
    public List<ItemPopupSeeMore> itemList = [];
    public ItemPopupSeeMore? currentTab;
    public Text? tmpTitle;

    public override void OnInit()
    {
        base.OnInit();
        // Lists assigned beforehand are kept; the catalogue is read only when there are none.
        if (carSounds.Count == 0) carSounds = UsedLists();
        if (itemPopupSeeMorePrefabs is null) return;
        foreach (var list in carSounds)
        {
            var tab = Spawner.Spawn(itemPopupSeeMorePrefabs, Node);
            tab.Node.Name = nameof(ItemPopupSeeMore);
            tab.Node.SetSiblingIndex(0);
            tab.Transform.LocalScale = System.Numerics.Vector3.One;
            tab.SetAsset(list);
            FrameWorkUtility.SetActive(tab.cvGroup, false, 0);
            // The id is the list's position, so three different lists give tabs 0, 1 and 2. The
            // list is set before this call because Init reloads the tab.
            tab.Init(carSounds.IndexOf(list));
            itemList.Add(tab);
        }
        currentTab = itemList.Count > 0 ? itemList[0] : null;
        btnOff?.OnClick.Add(ClickOff);
    }

    // The rows' order: the catalogue's categories in use.
    private static List<CarSoundAsset> UsedLists() =>
        DataManager.Instance.GetAsset<CategoryAsset>() is { } categories
            ? [.. categories.dataList.Where(c => c.isUse && c.CarSoundAsset is not null).Select(c => c.CarSoundAsset!)]
            : [];

    public void ActivePopupById(int id)
    {
        var tab = itemList.Find(t => t.id == id);
        // An unknown id changes nothing: the current tab and the title stay.
        if (tab is null) return;
        currentTab = tab;
        tab.OnShow();
        if (tmpTitle is not null) tmpTitle.Value = SoundBoardClips.NameOf(tab.Asset);
    }

    public override void OnHide()
    {
        base.OnHide();
        currentTab?.OnHide();
    }

    public void ClickOff()
    {
        OnHide();
        UIManager.Instance.ShowScreen<ScreenChoseCategoryCar>();
    }

    public override bool OnBack()
    {
        if (!isShowing) return false;
        ClickOff();
        return true;
    }
}
