namespace Redline.Platform;

/// <param name="Time">Seconds on <see cref="Log.Clock"/> when the entry was written.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, string? StackTrace, double Time);
