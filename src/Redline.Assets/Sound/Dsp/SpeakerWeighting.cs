using System.Runtime.CompilerServices;

namespace Redline.Assets.Sound;

/// <summary>
/// How loud a clip is on the speaker it will mostly play from, a laptop's or a phone's: those give almost
/// nothing below ≈ 180 Hz, so the broadcast weighting is taken after a 4th-order high-pass there. An engine
/// levelled this way keeps its firing rhythm audible on a small speaker instead of spending its level on lows
/// the speaker cannot play.
/// </summary>
public struct SpeakerWeighting : IWeighting
{
    public const float CutoffHz = 180f;

    private Biquad first;
    private Biquad second;
    // The broadcast weighting's head shelf; its 38 Hz high-pass would only repeat what the speaker's does.
    private Biquad shelf = Biquad.HighShelf(1681.97f, 4f, 0.7072f);

    public SpeakerWeighting() : this(CutoffHz)
    {
    }

    /// <param name="cutoffHz">Where the speaker's bass gives out.</param>
    public SpeakerWeighting(float cutoffHz)
    {
        first = Biquad.HighPass(cutoffHz, 0.5412f);
        second = Biquad.HighPass(cutoffHz, 1.3066f);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x) => shelf.Process(second.Process(first.Process(x)));
}
