namespace Redline.Platform.Tests.Diagnostics;

/// <summary>Starts a test with an empty, silent log and puts the log's switches back afterwards.</summary>
public sealed class QuietLog : IDisposable
{
    private readonly bool _enabled = Log.Enabled;
    private readonly bool _consoleEnabled = Log.ConsoleEnabled;
    private readonly Func<double> _clock = Log.Clock;

    public QuietLog()
    {
        Log.Reset();
        Log.ConsoleEnabled = false;
    }

    public void Dispose()
    {
        Log.Reset();
        Log.Enabled = _enabled;
        Log.ConsoleEnabled = _consoleEnabled;
        Log.Clock = _clock;
    }
}
