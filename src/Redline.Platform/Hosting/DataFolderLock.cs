namespace Redline.Platform;

/// <summary>
/// Holds the data folder for one run of the app. The lock is the operating system's own on an open file,
/// so it goes with the process, however that ends: a killed run leaves no stale lock behind.
/// </summary>
internal static class DataFolderLock
{
    public const string FileName = "redline.lock";

    /// <summary>The held lock, or null when the folder cannot be written (then nothing is saved to share).</summary>
    /// <param name="whyNot">What stopped the lock file being written, when the result is null.</param>
    /// <exception cref="DataFolderException">Another run holds the folder.</exception>
    public static FileStream? Take(string folder, out string? whyNot)
    {
        whyNot = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException && File.Exists(path))
        {
            // Reading needs no write permission, so a failure here means the lock is held.
            try
            {
                return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            }
            catch (IOException)
            {
                throw new DataFolderException(
                    $"Redline is already running with the data folder {folder}; close it first, or give this run another folder with --data-dir.");
            }
            catch (UnauthorizedAccessException)
            {
                whyNot = e.Message;
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            whyNot = e.Message;
            return null;
        }
    }
}
