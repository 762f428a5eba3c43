/// <summary>A sound tile in a category row: opens the listen screen on the row's list.</summary>
public class CarSoundAtCategory : CarSoundTile
{
    public CarSoundAsset? carSoundAsset;

    public override void OnInit(CarSoundData data)
    {
        base.OnInit(data);
        Index = data.ID;
    }

    public void SetCarSoundAsset(CarSoundAsset? asset) => carSoundAsset = asset;

    public override void ClickItem() => OpenListen(() => carSoundAsset);
}
