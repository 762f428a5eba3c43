using Redline.Platform;

/// <summary>One car of the catalogue: its data sheet, whether it starts unlocked, and its pictures, models and clips.</summary>
public sealed class CarContent
{
    public CarType id;
    public CarInfo info = new();
    public bool isUnlocked;
    public bool canChangeColor = true;
    public AssetRef<Sprite>? spriteCarReviewGarage;
    public AssetRef<Node>? goModelCar;
    public AssetRef<Node>? goSteering;
    public AssetRef<AudioClip>? soundHorn;
    public AssetRef<AudioClip>? soundStart;
    public AssetRef<AudioClip>? soundLoopStart;
    public AssetRef<AudioClip>? soundSpeedUp;
}
