using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound.Board;

public sealed class DebrisTests
{
    /// <summary>
    /// Metal bits coming down are each their own shape: their partials stand at ratios of their own. Shared
    /// ratios ring every piece like one more bar of the same set of chimes, whatever its pitch.
    /// </summary>
    [Fact]
    public void Metal_pieces_ring_with_partials_of_their_own()
    {
        var dice = new Dice(77);
        var ratios = Enumerable.Range(0, 16).Select(_ =>
        {
            var x = new float[SoundFormat.Samples(0.5f)];
            Debris.Piece(x, 0f, 1f, metal: true, dice.Seed());
            var samples = x.Select(v => (short)Math.Clamp(v * 20_000f, -32_767f, 32_767f)).ToArray();
            var spectrum = Analysis.SpectrumOf(new AudioClip("piece", samples), 8_192);
            var first = spectrum.StrongestPeak(300f, 5_000f);
            var second = spectrum.StrongestPeak(first * 1.3f, first * 6f);
            return second / first;
        }).ToArray();
        var distinct = ratios.Select(r => MathF.Round(r * 10f)).Distinct().Count();
        Assert.True(distinct >= 8, $"16 pieces share {distinct} partial ratios: {string.Join(", ", ratios.Select(r => $"{r:0.00}"))}");
    }
}
