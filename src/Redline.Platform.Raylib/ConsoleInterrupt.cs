namespace Redline.Platform.Raylib;

/// <summary>Turns Ctrl+C into a request to stop, so the run still quits cleanly and saves its state.</summary>
internal sealed class ConsoleInterrupt : IDisposable
{
    private volatile bool requested;

    public ConsoleInterrupt() => Console.CancelKeyPress += OnCancel;

    public bool IsRequested => requested;

    public void Dispose() => Console.CancelKeyPress -= OnCancel;

    private void OnCancel(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        requested = true;
    }
}
