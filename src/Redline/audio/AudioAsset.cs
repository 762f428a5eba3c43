using Redline.Platform;

public record AudioData(AudioType audioType, AudioClip? audioClip);

/// <summary>The designers' table from sound id to clip; the first record of a type wins.</summary>
public class AudioAsset
{
    public AudioData[] audioDataSet = [];
    public Dictionary<AudioType, AudioClip?> dicClips = [];

    public void InitDic()
    {
        foreach (var data in audioDataSet) dicClips.TryAdd(data.audioType, data.audioClip);
    }

    public AudioClip? GetClip(AudioType type) => dicClips.GetValueOrDefault(type);
}
