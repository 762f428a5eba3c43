/// <summary>The car-sound categories, in display order.</summary>
public sealed class CategoryAsset : SoundAsset<CategoryData>;
