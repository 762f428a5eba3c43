using Redline.Platform;

/// <summary>One sound category, or a native-advert slot among the categories.</summary>
public sealed class CategoryData : SoundData
{
    public CategoryType categoryType;
    public CarCategory CarCategory;
    public string CarCategoryName = "";
    public CarSoundAsset? CarSoundAsset;
    public AssetRef<Sprite>? CarCategoryImage;
    public bool isUse;
}
