using Redline.Platform;

namespace Redline.Assets.Sound;

/// <summary>
/// A category of the board with its sounds in list order. The category's sounds share one loudness, so
/// stepping through a list never jumps in level. A pass-by is quiet most of its length, so levelled on that
/// alone it would blare as it goes by: its loudest moment is held to the category's loudness plus a headroom.
/// </summary>
internal sealed record BoardCategory(string Name, float Loudness, IReadOnlyList<BoardSound> Sounds)
{
    public string Id(int index) => $"{Name}-{index + 1}";

    /// <summary>How far above the category's loudness a pass-by's loudest 400 ms may go (its peers' come to 1–5 dB).</summary>
    public const float MomentHeadroomDb = 6f;

    public AudioClip Make(string id, BoardSound sound)
    {
        var signal = sound.Render();
        var loop = LoopSeams.Loops(id) ? LoopSeams.Close(id, signal, sound.Channels) : null;
        return ClipMaster.Finish(id, loop ?? signal, Loudness, sound.Channels, loops: loop is not null,
            loudestMoment: sound.PassesBy ? Loudness + MomentHeadroomDb : null);
    }
}
