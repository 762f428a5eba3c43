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
        var signal = sound.Render();
        var loop = LoopSeams.Loops(id) ? LoopSeams.Close(signal, sound.Channels) : null;
        return ClipMaster.Finish(id, loop ?? signal, Loudness, sound.Channels, loops: loop is not null);
    }
}
