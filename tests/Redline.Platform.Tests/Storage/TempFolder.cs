/*
 * Gives a test its own new directory and deletes it with everything inside on Dispose.
 */
namespace Redline.Platform.Tests.Storage;

public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("redline-tests-").FullName;

    /// <summary>
    /// Only builds the path and creates nothing.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
