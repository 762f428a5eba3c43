/*
 * Grades log entries; Log prints Info to Console.Out, others to Console.Error.
 */
namespace Redline.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}
