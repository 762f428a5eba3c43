using Redline.Platform;

/// <summary>A sound board category's clips as they arrive: its list can show at once, each entry playable once ready.</summary>
public sealed record BoardClips(IReadOnlyList<string> Ids, AssetSet Set, AssetLoad Load)
{
    /// <summary>The clip at <paramref name="index"/> in list order, or none while it is still being made.</summary>
    public AudioClip? Clip(int index) => Load.IsReady(index) ? Set.Clip(Ids[index]) : null;

    /// <summary>Every clip, waiting for those not made yet.</summary>
    public IReadOnlyList<AudioClip> All()
    {
        Load.Wait();
        return [.. Ids.Select(Set.Clip)];
    }

    /// <summary>Lets the category's clips go; opening it again reads them back from the cache.</summary>
    public void Release() => Set.Release();
}
