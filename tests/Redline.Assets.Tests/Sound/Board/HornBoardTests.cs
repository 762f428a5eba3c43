using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound.Board;

/// <summary>The board's horns: car horns' discs sound at 340–500 Hz, air horns' trumpets at 125–180 Hz, every one of them heard.</summary>
public sealed class HornBoardTests
{
    /// <summary>Id and its discs (a single horn lists one).</summary>
    public static TheoryData<string, float[]> CarHorns => new()
    {
        { "CarHorn-1", [470f] },
        { "CarHorn-2", [415f, 494f] },
        { "CarHorn-3", [370f, 440f] },
        { "CarHorn-4", [400f, 500f] },
    };

    [Theory]
    [MemberData(nameof(CarHorns))]
    public void A_car_horn_sounds_each_disc_between_340_and_500_hz(string id, float[] discsHz)
    {
        var spectrum = Analysis.SpectrumOf(GeneratedSounds.Get(id));
        Assert.InRange(spectrum.StrongestPeak(100f, 600f), 340f, 500f);
        var below = 100f;
        for (var d = 0; d < discsHz.Length; d++)
        {
            var above = d + 1 < discsHz.Length ? (discsHz[d] + discsHz[d + 1]) / 2 : 600f;
            Assert.Equal(discsHz[d], spectrum.StrongestPeak(below, above), 0.02f * discsHz[d]);
            below = above;
        }
    }

    /// <summary>Id and its trumpets, all blown together.</summary>
    public static TheoryData<string, float[]> AirHorns => new()
    {
        { "Ambulance-5", [147f, 175f] },
        { "Police-5", [131f, 156f, 175f] },
        { "CarHorn-7", [125f, 148f, 167f] },
    };

    [Theory]
    [MemberData(nameof(AirHorns))]
    public void An_air_horn_sounds_every_trumpet_between_125_and_180_hz(string id, float[] trumpetsHz)
    {
        var spectrum = Analysis.SpectrumOf(GeneratedSounds.Get(id));
        Assert.InRange(spectrum.StrongestPeak(100f, 200f), 125f, 180f);
        var strongest = Level(spectrum, spectrum.StrongestPeak(100f, 200f));
        foreach (var hz in trumpetsHz)
            Assert.True(Level(spectrum, hz) > strongest - 12f, $"{id}: the {hz} Hz trumpet is {strongest - Level(spectrum, hz):0} dB under the strongest");
    }

    /// <summary>Each trumpet has its own valve: the tune must move between at least its five notes.</summary>
    [Fact]
    public void The_musical_horn_plays_a_tune_on_all_five_trumpets()
    {
        var mono = Analysis.Mono(GeneratedSounds.Get("CarHorn-5"));
        var heard = new HashSet<int>();
        // Every 50 ms, the strongest note to the nearest semitone.
        for (var start = 0; start + 4096 <= mono.Length; start += SoundFormat.Samples(0.05f))
        {
            var hz = Spectrum.Of(mono.AsSpan(start, 4096), 4096).StrongestPeak(360f, 700f);
            heard.Add((int)MathF.Round(12f * MathF.Log2(hz / 440f)));
        }
        Assert.Superset(new HashSet<int> { -2, 0, 2, 5, 7 }, heard);
    }

    private static float Level(Spectrum spectrum, float hz)
    {
        var bin = (int)MathF.Round(hz / spectrum.BinHz);
        return 10f * MathF.Log10(spectrum.Power.AsSpan(bin - 2, 5).ToArray().Max());
    }
}
