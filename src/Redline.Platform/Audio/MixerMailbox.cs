namespace Redline.Platform;

/// <summary>
/// Where the main thread and the mixer meet. Commands go in as a batch, reports come out through three
/// rotating buffers; the lock is held only to swap arrays (or append one frame's commands when the mixer
/// has not collected the last batch), so neither side waits on the other's work.
/// </summary>
internal sealed class MixerMailbox
{
    private readonly Lock gate = new();
    private MixerCommand[] posted = new MixerCommand[256];
    private int postedCount;
    private MixerReport ready = new();
    private bool readyIsNew;

    /// <summary>Main thread: hands over a frame's commands.</summary>
    public void Post(ReadOnlySpan<MixerCommand> commands)
    {
        if (commands.IsEmpty) return;
        lock (gate)
        {
            if (postedCount + commands.Length > posted.Length)
                Array.Resize(ref posted, Math.Max(posted.Length * 2, postedCount + commands.Length));
            commands.CopyTo(posted.AsSpan(postedCount));
            postedCount += commands.Length;
        }
    }

    /// <summary>Mixer: trades its emptied array for the posted batch.</summary>
    public int Collect(ref MixerCommand[] batch)
    {
        lock (gate)
        {
            (batch, posted) = (posted, batch);
            var count = postedCount;
            postedCount = 0;
            return count;
        }
    }

    /// <summary>Mixer: trades its filled report for the one the main thread has not taken.</summary>
    public void Publish(ref MixerReport report)
    {
        lock (gate)
        {
            (report, ready) = (ready, report);
            readyIsNew = true;
        }
    }

    /// <summary>Main thread: trades its read report for the newest one, if there is a newer one.</summary>
    public void TakeLatest(ref MixerReport report)
    {
        lock (gate)
        {
            if (!readyIsNew) return;
            (report, ready) = (ready, report);
            readyIsNew = false;
        }
    }
}
