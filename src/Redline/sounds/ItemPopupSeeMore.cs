using Redline.Platform;

/// <summary>One category's tab of the see-more popup: a grid of all its sounds, rebuilt on every show.</summary>
public class ItemPopupSeeMore : ItemSpawnUI<CarSoundItem, CarSoundAsset, CarSoundData>
{
    public int id;

    public void Init(int tabId)
    {
        id = tabId;
        ReloadList();
    }

    public void SetAsset(CarSoundAsset? list) => asset = list;

    public override CarSoundItem? ControlItem(int index)
    {
        var tile = base.ControlItem(index);
        if (tile is not null)
        {
            tile.Node.Name = nameof(CarSoundItem);
            tile.carSoundAsset = asset;
        }
        return tile;
    }

    public override void OnShow()
    {
        base.OnShow();
        // The show made the advert slots anew, empty and hidden until an advert fills them.
        if (nativeAds.Count > 0) Node.GetBehaviour<NativeAdsAdLoader>()?.RequestIfIdle();
        // The clips load as soon as a category's sounds are on show.
        SoundBoardClips.Open(asset);
    }

    public override void OnHide()
    {
        base.OnHide();
        foreach (var slot in nativeAds) slot.Node.SetActive(false);
    }
}
