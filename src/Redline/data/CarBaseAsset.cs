using Redline.Platform;

/// <summary>The pictures and clips every dashboard shares; a button shows the picture of its control's state.</summary>
public sealed class CarBaseAsset : GameAsset
{
    public AssetRef<Sprite>? keyOn;
    public AssetRef<Sprite>? keyOff;
    public AssetRef<Sprite>? engineOn;
    public AssetRef<Sprite>? engineOff;
    public AssetRef<Sprite>? flashOn;
    public AssetRef<Sprite>? flashOff;
    public AssetRef<Sprite>? warningOn;
    public AssetRef<Sprite>? warningOff;
    public AssetRef<AudioClip>? startEngineClip;
    public AssetRef<AudioClip>? loopEngineClip;
    public AssetRef<AudioClip>? soundSpeedUp;
}
