using Redline.Platform;

/// <summary>One sound of the car-sounds board.</summary>
public sealed class CarSoundData : SoundData
{
    public string CarSoundName = "";
    public AssetRef<AudioClip>? CarSound;
    public AssetRef<Sprite>? CarSoundImage;
}
