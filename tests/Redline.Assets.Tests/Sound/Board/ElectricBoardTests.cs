using Redline.Assets.Sound;
using Redline.Platform;

namespace Redline.Assets.Tests.Sound.Board;

/// <summary>The board's electric car: the whine follows the speed, the launch's figures, and the warning sound's legal range.</summary>
public sealed class ElectricBoardTests
{
    /// <summary>The motor whine (16 orders of the rotor) is the strongest tone: it climbs in the pull and falls in the regen.</summary>
    [Theory]
    [InlineData("ElectricCar-3", 1.5f, 8.0f)]
    [InlineData("ElectricCar-4", 0.5f, 4.5f)]
    [InlineData("ElectricCar-7", 1.2f, 5.0f)]
    public void The_whine_follows_the_speed(string id, float early, float late)
    {
        var clip = SoundLibrary.Generate(id);
        var first = Whine(clip, early);
        var second = Whine(clip, late);
        var rises = id != "ElectricCar-4";
        Assert.True(rises ? second > 2f * first : first > 2f * second, $"{id}: whine {first:0} Hz at {early} s, {second:0} Hz at {late} s");
    }

    /// <summary>0–100 km/h in 2.5 s: 2.5 s after the launch the whine sits at 100 km/h's pitch (≈ 1.9 kHz).</summary>
    [Fact]
    public void The_launch_reaches_100_kmh_in_two_and_a_half_seconds()
    {
        var expected = 100f * BoardEv.MotorRpmPerKmh / 60f * BoardEv.Motor.WhineOrder;
        var found = Whine(SoundLibrary.Generate("ElectricCar-7"), 0.6f + 2.5f, halfWidth: 0.1f);
        Assert.True(MathF.Abs(found / expected - 1f) < 0.06f, $"whine {found:0} Hz, 100 km/h is {expected:0} Hz");
        Assert.Equal(100f, ElectricCarSounds.LaunchSpeed(0.6f + 2.5f), 0.5f);
    }

    /// <summary>The warning sound rises with speed while it must be heard, and is gone once the car is past the legal range.</summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(10f, true)]
    [InlineData(20f, true)]
    [InlineData(Avas.SilentAboveKmh, false)]
    [InlineData(50f, false)]
    public void The_warning_sound_plays_only_at_low_speed(float kmh, bool audible)
    {
        var signal = new float[SoundFormat.Samples(1f)];
        Avas.Add(signal, _ => kmh, 1f, 5);
        Assert.Equal(audible, Analysis.RmsDbfs(signal) > -40f);
    }

    [Fact]
    public void The_warning_sound_rises_a_fifth_by_20_kmh()
    {
        Assert.Equal(1.5f, Avas.RootAt(20f) / Avas.RootAt(0f), 0.001f);
        Assert.True(Avas.RootAt(10f) > Avas.RootAt(5f));
    }

    /// <summary>The strongest tone between 150 Hz and 3.5 kHz (above the hum, below the inverter's cluster) around <paramref name="at"/>.</summary>
    private static float Whine(AudioClip clip, float at, float halfWidth = 0.25f)
    {
        var from = SoundFormat.Samples(at - halfWidth);
        var slice = new AudioClip(clip.Id, clip.Samples[from..(from + SoundFormat.Samples(2 * halfWidth))]);
        return Analysis.StrongestPartial(slice, 150f, 3_500f, fftSize: 16_384);
    }
}
