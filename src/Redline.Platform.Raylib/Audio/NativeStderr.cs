/*
 * Runs an action with file descriptor 2 pointed at /dev/null, then restores it from a duplicate.
 * The descriptor belongs to the whole process, so stderr output from other threads is lost
 * meanwhile too.
 */
using System.Runtime.InteropServices;

namespace Redline.Platform.Raylib;

/// <summary>Native libraries that write straight to the process's stderr (ALSA without a card), hushed for one call.</summary>
internal static partial class NativeStderr
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    public static void Quiet(Action action)
    {
        if (!OperatingSystem.IsLinux())
        {
            action();
            return;
        }
        var saved = Dup(StandardError);
        var devNull = Open("/dev/null", WriteOnly);
        // Hushing is optional: if any step fails, whatever was opened is closed and the action
        // still runs, audibly.
        if (saved < 0 || devNull < 0 || Dup2(devNull, StandardError) < 0)
        {
            if (saved >= 0) Close(saved);
            if (devNull >= 0) Close(devNull);
            action();
            return;
        }
        // Descriptor 2 now refers to /dev/null by itself, so this one is spare.
        Close(devNull);
        try
        {
            action();
        }
        finally
        {
            // Restores stderr even when the action throws.
            Dup2(saved, StandardError);
            Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
