/// <summary>The sounds of one category.</summary>
public sealed class CarSoundAsset : SoundAsset<CarSoundData>;
