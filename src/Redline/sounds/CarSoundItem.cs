/// <summary>A sound tile of the see-more grid: opens the listen screen on the list of the tab shown.</summary>
public class CarSoundItem : CarSoundTile
{
    public CarSoundAsset? carSoundAsset;

    public override void OnInit(CarSoundData data)
    {
        base.OnInit(data);
        Index = data.ID;
    }

    public void SetCarSoundAsset(CarSoundAsset? asset) => carSoundAsset = asset;

    public override void ClickItem() =>
        OpenListen(() => UIManager.Instance.GetScreen<PopupSeeMore>()?.currentTab?.Asset ?? carSoundAsset);
}
