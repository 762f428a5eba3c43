using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// A category of the board with its sounds in list order. The category's sounds share one loudness, so
/// stepping through a list never jumps in level.
/// </summary>
internal sealed record BoardCategory(string Name, float Loudness, IReadOnlyList<BoardSound> Sounds)
{
    public string Id(int index) => $"{Name}-{index + 1}";

    public AudioClip Make(string id, BoardSound sound)
    {
        var loops = LoopSeams.Loops(id);
        var signal = loops ? LoopSeams.Close(sound.Render(), sound.Channels) : sound.Render();
        return ClipMaster.Finish(id, signal, Loudness, sound.Channels, loops: loops);
    }
}
