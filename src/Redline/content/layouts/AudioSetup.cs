using Redline.Platform;

/// <summary>The audio manager as the designers set it up: a music channel, a pooled-source template and the clip table.</summary>
public static class AudioSetup
{
    /// <summary>The sound ids the clip table maps; <c>None</c> stays unmapped so asking for it fades the music out.</summary>
    private static readonly AudioType[] Mapped = Enum.GetValues<AudioType>().Where(t => t != AudioType.None).ToArray();

    public static void Build()
    {
        SoundClips.MakeNow(Mapped.Select(t => t.ToString()));
        var node = new Node("AudioManager");
        var manager = node.AddBehaviour<AudioManager>();
        manager.musicSource = new Node("Music", node).AddBehaviour<AudioSource>();
        var template = Node.CreateTemplate("PooledSound");
        manager.audioPrefab = template.AddBehaviour<AudioSource>();
        manager.audioAsset = new AudioAsset
        {
            audioDataSet = [.. Mapped.Select(t => new AudioData(t, SoundClips.Clip(t.ToString())))],
        };
        new Node("Master").AddBehaviour<Master>();
    }
}
