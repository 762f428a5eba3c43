/*
 * Exercises the static Log through its outputs: the kept entries, the console, listeners and a
 * file. QuietLog empties the log and silences the console before each test, so a test that wants
 * console output turns it on itself. Files live in a temporary folder, and the helpers at the end
 * raise a real exception, capture the console and read a file the log may still hold open.
 */
using Redline.Platform.Tests.Storage;
using Xunit;

namespace Redline.Platform.Tests.Diagnostics;

[Collection(LogCollection.Name)]
public sealed class LogTests : IDisposable
{
    private readonly QuietLog _quiet = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // The reset lets go of an open log file before the folder that contains it is cleaned up.
        _quiet.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// Shared by two tests, one of which ignores the third column. The padded message in the last
    /// row would expose any trimming on the way to an entry or the console.
    /// </summary>
    public static TheoryData<LogLevel, string, string> Lines => new()
    {
        { LogLevel.Info, "Engine started", "[info] Engine started" },
        { LogLevel.Warning, "Oil temperature high", "[warn] Oil temperature high" },
        { LogLevel.Error, "  Sound bank missing: v12.ogg  ", "[error]   Sound bank missing: v12.ogg  " },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Entries_keep_the_message_verbatim_with_level_and_clock_time(LogLevel level, string message, string _)
    {
        Log.Clock = () => 12.5;

        Write(level, message);

        var entry = Assert.Single(Log.Entries);
        Assert.Equal(new LogEntry(level, message, null, 12.5), entry);
        // A match on part of the message is enough: the padded row is found by its trimmed text.
        Assert.True(Log.Contains(message.Trim()));
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void Console_gets_info_on_stdout_and_the_rest_on_stderr(LogLevel level, string message, string expectedLine)
    {
        var (stdout, stderr) = CaptureConsole(() =>
        {
            // Switched on only once the writers are swapped, so the line ends up in the captured
            // text.
            Log.ConsoleEnabled = true;
            Write(level, message);
        });

        var expected = expectedLine + Environment.NewLine;
        Assert.Equal(level == LogLevel.Info ? expected : "", stdout);
        Assert.Equal(level == LogLevel.Info ? "" : expected, stderr);
    }

    [Fact]
    public void Console_stays_silent_when_switched_off_while_entries_are_still_kept()
    {
        var (stdout, stderr) = CaptureConsole(() =>
        {
            Log.Info("quiet");
            Log.Error("quiet too");
        });

        Assert.Equal("", stdout + stderr);
        Assert.Equal(2, Log.Entries.Count);
    }

    [Fact]
    public void Exception_entries_carry_type_message_and_stack_trace()
    {
        Log.Exception(Thrown());

        var entry = Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Exception, entry.Level);
        Assert.Equal("System.InvalidOperationException: gearbox jammed", entry.Message);
        // The trace names the method that threw, which shows it comes from the exception and not
        // from the place of logging.
        Assert.Contains(nameof(Thrown), entry.StackTrace);
    }

    [Fact]
    public void Disabled_log_drops_entries_everywhere_and_switching_on_again_keeps_earlier_ones()
    {
        var heard = new List<LogEntry>();
        using var subscription = Log.Listen(heard.Add);
        var path = _folder.File("redline.log");
        Log.OpenFile(path);
        Log.Info("before");

        Log.Enabled = false;
        Log.Warning("while off");
        Log.Enabled = true;
        // Switching on twice must change nothing; a second file or listener hookup would show as a
        // doubled "after".
        Log.Enabled = true;
        Log.Info("after");

        string[] expected = ["before", "after"];
        Assert.Equal(expected, Log.Entries.Select(entry => entry.Message));
        Assert.Equal(expected, heard.Select(entry => entry.Message));
        Assert.Equal(["[info] before", "[info] after"], ReadLines(path));
    }

    [Fact]
    public void Listeners_hear_entries_until_disposed_or_reset()
    {
        var first = new List<string>();
        var second = new List<string>();
        var firstSubscription = Log.Listen(entry => first.Add(entry.Message));
        // This subscription is never disposed, so only the reset can end it; that is why it hears
        // "two" but not "three".
        Log.Listen(entry => second.Add(entry.Message));

        Log.Info("one");
        firstSubscription.Dispose();
        Log.Info("two");
        Log.Reset();
        Log.Info("three");

        Assert.Equal(["one"], first);
        Assert.Equal(["one", "two"], second);
        Assert.Equal(["three"], Log.Entries.Select(entry => entry.Message));
    }

    [Fact]
    public void File_sink_appends_each_line_as_it_is_written_and_is_released_by_reset()
    {
        var path = _folder.File("data/redline.log");
        Directory.CreateDirectory(_folder.File("data"));
        File.WriteAllText(path, "earlier run" + Environment.NewLine);

        Log.OpenFile(path);
        Log.Warning("Brake fade");
        // Read before the reset, so the warning must already have reached the disk and not sit in
        // a buffer. The earlier line shows that opening appends instead of truncating.
        var whileOpen = ReadLines(path);
        Log.Exception(Thrown());
        Log.Reset();

        Assert.Equal(["earlier run", "[warn] Brake fade"], whileOpen);
        var lines = ReadLines(path);
        Assert.Equal("[exception] System.InvalidOperationException: gearbox jammed", lines[2]);
        Assert.Contains(lines.Skip(3), line => line.Contains(nameof(Thrown), StringComparison.Ordinal));
        // Must not reach the file: the last assert finds the same lines as before this call.
        Log.Info("after reset");
        // An exclusive open fails while the log still holds the file.
        using (new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
        }
        Assert.Equal(lines, ReadLines(path));
    }

    [Fact]
    public void Opening_another_file_moves_the_output_there()
    {
        var first = _folder.File("first.log");
        var second = _folder.File("second.log");

        Log.OpenFile(first);
        Log.Info("to first");
        Log.OpenFile(second);
        Log.Info("to second");

        Assert.Equal(["[info] to first"], ReadLines(first));
        Assert.Equal(["[info] to second"], ReadLines(second));
    }

    [Fact]
    public void Entries_from_many_threads_all_arrive_whole()
    {
        const int threads = 8;
        const int perThread = 500;
        var path = _folder.File("redline.log");
        Log.OpenFile(path);
        var heard = 0;
        // Listeners may be called from several threads at once, so the count needs an atomic
        // increment.
        using var subscription = Log.Listen(_ => Interlocked.Increment(ref heard));

        Parallel.For(0, threads, new ParallelOptions { MaxDegreeOfParallelism = threads }, thread =>
        {
            for (var i = 0; i < perThread; i++)
                Log.Info($"thread {thread} entry {i}");
        });
        // Closes the file before it is read back.
        Log.Reset();

        var expected = Enumerable.Range(0, threads)
            .SelectMany(thread => Enumerable.Range(0, perThread).Select(i => $"thread {thread} entry {i}"))
            .Order()
            .ToList();
        Assert.Equal(threads * perThread, heard);
        // The order between threads is not fixed, so both sides are sorted. All 8 x 500 = 4000
        // lines must match, and a torn or merged line would break the comparison.
        Assert.Equal(expected, ReadLines(path).Select(line => line.Replace("[info] ", "")).Order());
    }

    /// <summary>
    /// Maps a level to its log method. Exception is not covered, since that call takes an exception
    /// object instead of text, and ends in the throw.
    /// </summary>
    private static void Write(LogLevel level, string message)
    {
        switch (level)
        {
            case LogLevel.Info: Log.Info(message); break;
            case LogLevel.Warning: Log.Warning(message); break;
            case LogLevel.Error: Log.Error(message); break;
            default: throw new ArgumentOutOfRangeException(nameof(level));
        }
    }

    /// <summary>
    /// Throws and catches, because an exception that is only constructed has no stack trace.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("gearbox jammed");
        }
        catch (InvalidOperationException exception)
        {
            return exception;
        }
    }

    /// <summary>
    /// Swaps the process-wide console writers while the action runs and puts them back in the
    /// finally block, so a throwing action cannot leave later tests writing to a disposed writer.
    /// </summary>
    private static (string Stdout, string Stderr) CaptureConsole(Action action)
    {
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        Console.SetOut(stdout);
        Console.SetError(stderr);
        try
        {
            action();
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
        return (stdout.ToString(), stderr.ToString());
    }

    private static string[] ReadLines(string path)
    {
        // The log may still have the file open for writing, so this open has to permit other
        // writers or it could be refused.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        // Removing empty entries drops the piece after the final newline; blank lines in the file
        // vanish as well.
        return reader.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
    }
}
