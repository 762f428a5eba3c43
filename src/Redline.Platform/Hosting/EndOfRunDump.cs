using Redline.Platform.Automation;

namespace Redline.Platform;

/// <summary><c>--dump-tree</c>: the node tree written when the run ends.</summary>
public static class EndOfRunDump
{
    /// <returns>The run's exit code, or 1 when the dump could not be written and the run had not failed already.</returns>
    public static int Write(Runtime runtime, string path, int exitCode)
    {
        try
        {
            TreeDump.Write(runtime, path);
            return exitCode;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Redline could not write the node tree to {path}: {e.Message}");
            return exitCode == 0 ? 1 : exitCode;
        }
    }
}
