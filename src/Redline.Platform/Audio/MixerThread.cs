namespace Redline.Platform;

/// <summary>Renders the mix block by block on its own thread, as fast as the sink takes it.</summary>
internal sealed class MixerThread : IDisposable
{
    public const int BlockFrames = 256;

    private readonly AudioSystem system;
    private readonly IAudioSink sink;
    private readonly Thread thread;
    private volatile bool stopping;

    public MixerThread(AudioSystem system, IAudioSink sink)
    {
        this.system = system;
        this.sink = sink;
        thread = new Thread(Run) { IsBackground = true, Name = "Redline audio mixer", Priority = ThreadPriority.Highest };
        thread.Start();
    }

    private void Run()
    {
        var block = new float[BlockFrames * 2];
        try
        {
            while (!stopping)
            {
                if (sink.FramesWanted <= 0)
                {
                    sink.WaitForRoom();
                    continue;
                }
                system.RenderBlock(block);
                sink.Write(block);
            }
        }
        catch (Exception e)
        {
            // A fault here must not take the app down; the sound goes quiet and the log says why.
            Log.Exception(e);
        }
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
    }
}
