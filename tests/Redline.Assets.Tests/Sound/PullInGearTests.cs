/*
 * Samples a pull as a function of time, first its intro and then its loop, and checks the revs and
 * load it returns. The revs must rise through the first half of the intro. After the peak, the
 * expected ending decides which rules apply: fuel cuts and bounces, or one drop to a steady speed.
 */
using Redline.Assets.Sound;

namespace Redline.Assets.Tests.Sound;

/// <summary>The speed-up's pull in gear: to the limiter, whose fuel cut bounces the revs, or to a shift that drops them a gear.</summary>
public sealed class PullInGearTests
{
    [Theory]
    [InlineData(0, SpeedUpEnding.Limiter)]
    [InlineData(2, SpeedUpEnding.Shift)]
    public void A_pull_ends_as_its_car_does(int car, SpeedUpEnding ending)
    {
        var engine = CarLineup.Cars[car].Engine!;
        Assert.Equal(ending, engine.SpeedUpEnds);
        var pull = new PullInGear(engine, PullInGear.LoopTarget(engine), 1.6f);
        // The last sample is at 399/400 of the intro, just before the loop takes over.
        var samples = Enumerable.Range(0, 400).Select(k => pull.Intro(k / 400f * pull.IntroSeconds)).ToArray();
        Assert.True(samples.Take(samples.Length / 2).Zip(samples.Skip(1)).All(p => p.Second.Rpm >= p.First.Rpm), "the revs fall during the pull");
        var peak = samples.Max(s => s.Rpm);
        var afterPeak = samples.SkipWhile(s => s.Rpm < peak).ToArray();
        if (ending == SpeedUpEnding.Limiter)
        {
            Assert.Equal(engine.HighRpm, peak, engine.HighRpm * 0.01f);
            Assert.InRange(afterPeak.Min(s => s.Rpm), engine.HighRpm * 0.9f, engine.HighRpm * 0.99f);
            Assert.True(afterPeak.Count(s => s.Load == 0f) > 0 && afterPeak[^1].Load == 1f, "no fuel cut at the limiter");
            // Pairs the load at each millisecond with the next and counts changes from fuelled to
            // cut, so a cut lasting many samples counts once. 12 to 20 in 1.6 s is 7.5 to 12.5 a
            // second.
            var bounces = Enumerable.Range(0, 1600).Select(k => pull.Loop(k / 1000f)).Select(s => s.Load == 0f).Zip(
                Enumerable.Range(1, 1600).Select(k => pull.Loop(k / 1000f)).Select(s => s.Load == 0f)).Count(p => !p.First && p.Second);
            Assert.InRange(bounces, 12, 20);
        }
        else
        {
            // An upshift must leave 65 to 80 % of the peak revs: from 8,000 rpm, 5,200 to 6,400.
            Assert.InRange(afterPeak.Min(s => s.Rpm), peak * 0.65f, peak * 0.8f);
            Assert.Equal(pull.LoopRpm, samples[^1].Rpm, pull.LoopRpm * 0.01f);
            Assert.All(Enumerable.Range(0, 16).Select(k => pull.Loop(k / 10f)), s => Assert.Equal((pull.LoopRpm, 1f), s));
        }
    }
}
