using System.Collections;
using Redline.Platform;

/// <summary>The audio manager as the designers set it up: a music channel, a pooled-source template and the clip table.</summary>
public static class AudioSetup
{
    /// <summary>The sound ids the clip table maps; <c>None</c> stays unmapped so asking for it fades the music out.</summary>
    private static readonly AudioType[] Mapped = Enum.GetValues<AudioType>().Where(t => t != AudioType.None).ToArray();

    /// <summary>
    /// Builds the audio manager once its clips are made. A first start synthesises them, which takes longer
    /// than the first frame may, so a window run makes them on worker threads and builds the manager when
    /// they are ready (the bootstrap waits for it); a headless run makes them at once, so runs repeat.
    /// </summary>
    public static void Build()
    {
        var making = AssetManager.Instance!.Load([], Mapped.Select(t => t.ToString()));
        if (Runtime.Current.Scenes.PrepareInOneSlice)
        {
            making.Wait();
            BuildManager();
            return;
        }
        var node = new Node("AudioSetup");
        node.KeepAcrossScenes();
        node.AddBehaviour<Pending>().Making = making;
    }

    // The audio manager goes first, so the bootstrap's first look finds the configured one.
    private static void BuildManager()
    {
        var node = new Node("AudioManager");
        var manager = node.AddBehaviour<AudioManager>();
        manager.musicSource = new Node("Music", node).AddBehaviour<AudioSource>();
        var template = Node.CreateTemplate("PooledSound");
        manager.audioPrefab = template.AddBehaviour<AudioSource>();
        manager.audioAsset = new AudioAsset
        {
            audioDataSet = [.. Mapped.Select(t => new AudioData(t, AssetManager.Instance!.Clip(t.ToString())))],
        };
        new Node("Master").AddBehaviour<Master>();
    }

    private sealed class Pending : Behaviour
    {
        public AssetLoad? Making { get; set; }

        protected override void OnStart() => StartRoutine(BuildWhenMade());

        private IEnumerator BuildWhenMade()
        {
            yield return Wait.Until(() => Making!.IsDone);
            BuildManager();
            Node.Destroy(Node);
        }
    }
}
