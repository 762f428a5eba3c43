using Redline.Platform;

/// <summary>Holds a screen's <see cref="AssetSet"/> for as long as the screen's node lives.</summary>
public sealed class HeldAssets : Behaviour
{
    public AssetSet? Set { get; set; }

    protected override void OnDestroyed() => Set?.Release();
}
