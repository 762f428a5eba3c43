namespace Redline.Platform;

/// <summary>Receives every block of the mix as it is rendered, on the rendering thread.</summary>
internal interface IMixRecorder : IDisposable
{
    void Write(ReadOnlySpan<float> interleaved);
}
