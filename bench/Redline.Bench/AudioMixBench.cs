using Redline.Platform;

namespace Redline.Bench;

/// <summary>The mixer's cost: 32 looping sources, mono and stereo, one of them changing volume every frame, mixed headless.</summary>
internal static class AudioMixBench
{
    private const int SourceCount = 32;
    private const int Frames = 6000;
    private const double FrameSeconds = 1.0 / 60;

    public static void Run()
    {
        using var host = new HeadlessHost(fixedDelta: FrameSeconds);
        Log.ConsoleEnabled = false;
        var random = new Random(1);
        AudioClip Noise(string id, int channels) =>
            new(id, Enumerable.Range(0, 48000 * channels).Select(_ => (short)random.Next(-8000, 8000)).ToArray(), channels, loopStartFrame: 1000);
        var clips = new[] { Noise("mono", 1), Noise("stereo", 2) };
        var sources = new AudioSource[SourceCount];
        for (var i = 0; i < SourceCount; i++)
        {
            sources[i] = new Node("Speaker" + i).AddBehaviour<AudioSource>();
            sources[i].Clip = clips[i % 2];
            sources[i].Loop = true;
            sources[i].Play();
        }
        host.Step(120);

        var frame = 0;
        var (ms, bytes) = Measure.Frames(Frames, () =>
        {
            // A level that moves every frame keeps a ramp running, as a revving engine does.
            sources[frame % SourceCount].Volume = 0.3f + frame % 7 * 0.1f;
            frame++;
            host.Step();
        });
        Measure.Report("mix of 32 sources, per 10 ms of audio", ms * 0.010 / FrameSeconds, "ms", 0.5);
        Measure.Report("allocation per frame (800 audio frames)", bytes, "bytes", 0);
    }
}
