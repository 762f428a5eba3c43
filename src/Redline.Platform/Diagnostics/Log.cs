namespace Redline.Platform;

/// <summary>
/// Process-wide log. Callable from any thread: advert and audio callbacks log off the main thread.
/// Every entry is kept in memory until <see cref="Reset"/> so tests and the automation can read it back.
/// </summary>
public static class Log
{
    private static readonly Lock Gate = new();
    private static readonly List<LogEntry> Recorded = [];
    private static Subscription[] _listeners = [];
    private static StreamWriter? _file;
    private static volatile bool _enabled = true;
    private static volatile bool _consoleEnabled = true;
    private static volatile Func<double> _clock = () => 0;

    /// <summary>When off, entries are dropped before reaching memory, listeners or sinks.</summary>
    public static bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    public static bool ConsoleEnabled
    {
        get => _consoleEnabled;
        set => _consoleEnabled = value;
    }

    /// <summary>Source of <see cref="LogEntry.Time"/>; the engine points it at its own clock.</summary>
    public static Func<double> Clock
    {
        get => _clock;
        set => _clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (Gate)
                return [.. Recorded];
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message, null);

    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    public static void Error(string message) => Write(LogLevel.Error, message, null);

    /// <summary>An error line of the caller's own wording, followed by the stack trace of what failed.</summary>
    public static void Error(string message, Exception exception) => Write(LogLevel.Error, message, exception.StackTrace);

    public static void Exception(Exception exception) =>
        Write(LogLevel.Exception, $"{exception.GetType().FullName}: {exception.Message}", exception.StackTrace);

    public static bool Contains(string substring)
    {
        lock (Gate)
            return Recorded.Exists(entry => entry.Message.Contains(substring, StringComparison.Ordinal));
    }

    /// <summary>Called on the logging thread, outside the log's lock, so a listener may log itself.</summary>
    public static IDisposable Listen(Action<LogEntry> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var subscription = new Subscription(listener);
        lock (Gate)
            _listeners = [.. _listeners, subscription];
        return subscription;
    }

    /// <summary>Appends every later entry to <paramref name="path"/>, replacing any file opened before.</summary>
    public static void OpenFile(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory is not null)
            Directory.CreateDirectory(directory);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        // AutoFlush makes each WriteLine reach the file, so a crash loses at most the line being written.
        var writer = new StreamWriter(stream) { AutoFlush = true };
        lock (Gate)
        {
            _file?.Dispose();
            _file = writer;
        }
    }

    /// <summary>Drops listeners, closes the file and forgets recorded entries; switches and clock stay as set.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _listeners = [];
            _file?.Dispose();
            _file = null;
            Recorded.Clear();
        }
    }

    private static string FormatLine(LogEntry entry)
    {
        var prefix = entry.Level switch
        {
            LogLevel.Info => "[info] ",
            LogLevel.Warning => "[warn] ",
            LogLevel.Error => "[error] ",
            _ => "[exception] ",
        };
        return entry.StackTrace is null
            ? prefix + entry.Message
            : prefix + entry.Message + Environment.NewLine + entry.StackTrace;
    }

    private static void Write(LogLevel level, string message, string? stackTrace)
    {
        ArgumentNullException.ThrowIfNull(message);
        if (!_enabled)
            return;
        var entry = new LogEntry(level, message, stackTrace, _clock());
        Subscription[] listeners;
        lock (Gate)
        {
            Recorded.Add(entry);
            if (_file is not null || _consoleEnabled)
            {
                var line = FormatLine(entry);
                _file?.WriteLine(line);
                if (_consoleEnabled)
                    (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
            }
            listeners = _listeners;
        }
        foreach (var subscription in listeners)
            subscription.Listener(entry);
    }

    private sealed class Subscription(Action<LogEntry> listener) : IDisposable
    {
        public Action<LogEntry> Listener { get; } = listener;

        public void Dispose()
        {
            lock (Gate)
                _listeners = Array.FindAll(_listeners, other => other != this);
        }
    }
}
