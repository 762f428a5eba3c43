/*
 * Looks for horn tones in the spectra of the generated clips. One test finds the strongest partial
 * of every horn, and the other compares the two tuned frequencies of horns that have two.
 */
using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>Car horns (and the dashboard's held horn): dual-tone horns sit around 400–500 Hz, both discs heard.</summary>
public sealed class HornTests
{
    public static TheoryData<string> HornIds => GeneratedSounds.OfKind(SoundKind.Horn);

    [Theory]
    [MemberData(nameof(HornIds))]
    public void A_horn_sounds_its_fundamentals_between_340_and_520_hz(string id)
    {
        var found = Analysis.StrongestPartial(GeneratedSounds.Get(id), 100f, 600f);
        Assert.InRange(found, 340f, 520f);
    }

    public static TheoryData<int> DualToneCars
    {
        get
        {
            var data = new TheoryData<int>();
            // Horns whose two frequencies are equal are left out. The index is later used to look
            // the car up in Cars, so it must match its position there.
            foreach (var car in CarLineup.Cars.Where(c => c.Horn.HighHz > c.Horn.LowHz)) data.Add(car.Index);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(DualToneCars))]
    public void A_dual_tone_horn_sounds_both_its_discs(int car)
    {
        var tuning = CarLineup.Cars[car].Horn;
        var spectrum = Analysis.SpectrumOf(GeneratedSounds.Get(SoundLibrary.CarClip(car, "horn")));
        float Level(float hz)
        {
            // The peak of five bins around the nearest one is taken, as a tone rarely falls
            // exactly on a bin.
            var bin = (int)MathF.Round(hz / spectrum.BinHz);
            return 10f * MathF.Log10(spectrum.Power.AsSpan(bin - 2, 5).ToArray().Max());
        }
        Assert.InRange(Level(tuning.LowHz) - Level(tuning.HighHz), -10f, 10f);
        // The search stops midway between the discs, so a louder high disc cannot be picked.
        Assert.Equal(tuning.LowHz, Analysis.StrongestPartial(GeneratedSounds.Get(SoundLibrary.CarClip(car, "horn")), 100f, (tuning.LowHz + tuning.HighHz) / 2), 3f);
    }
}
