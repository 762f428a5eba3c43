namespace Redline.Platform.Tests.Audio;

/// <summary>A headless host whose whole mix is kept, as float samples, for the tests to listen to.</summary>
internal sealed class AudioWorld : IDisposable
{
    private readonly Mix heard = new();

    public AudioWorld(double fixedDelta = 1.0 / 60.0)
    {
        Host = new HeadlessHost(fixedDelta: fixedDelta);
        Audio = AudioSystem.Of(Host.Runtime);
        Audio.StartRecording(heard);
    }

    public HeadlessHost Host { get; }
    public AudioSystem Audio { get; }

    public int FramesHeard => heard.Samples.Count / 2;

    public AudioSource Source(AudioClip? clip = null, string name = "Speaker", Node? parent = null)
    {
        var source = new Node(name, parent).AddBehaviour<AudioSource>();
        source.Clip = clip;
        return source;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public float Left(int frame) => heard.Samples[2 * frame];
    public float Right(int frame) => heard.Samples[2 * frame + 1];

    /// <summary>The left channel from a frame on, in 16-bit units: at full volume, a clip's own sample values.</summary>
    public int[] Heard(int fromFrame, int count)
    {
        var values = new int[count];
        for (var i = 0; i < count; i++) values[i] = (int)MathF.Round(Left(fromFrame + i) * 32768f);
        return values;
    }

    /// <summary>The largest change between neighbouring samples of either channel from a frame on.</summary>
    public float LargestStep(int fromFrame)
    {
        var largest = 0f;
        for (var i = 2 * Math.Max(fromFrame, 1); i < heard.Samples.Count; i++)
            largest = Math.Max(largest, MathF.Abs(heard.Samples[i] - heard.Samples[i - 2]));
        return largest;
    }

    public float Peak(int fromFrame = 0)
    {
        var peak = 0f;
        for (var i = 2 * fromFrame; i < heard.Samples.Count; i++) peak = Math.Max(peak, MathF.Abs(heard.Samples[i]));
        return peak;
    }

    public void Dispose()
    {
        Audio.StopRecording();
        Host.Dispose();
    }

    private sealed class Mix : IMixRecorder
    {
        public readonly List<float> Samples = [];
        public void Write(ReadOnlySpan<float> interleaved) => Samples.AddRange(interleaved);
        public void Dispose() { }
    }
}
