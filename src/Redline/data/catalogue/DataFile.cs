using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Redline.Platform;

/// <summary>
/// One data file of the catalogue. Whatever cannot be read is reported with the file and the field and
/// left out, so the app runs on with the rest.
/// </summary>
internal sealed class DataFile
{
    private DataFile(string path, DataValue? root)
    {
        Path = path;
        Root = root;
    }

    public string Path { get; }

    /// <summary>The file's top-level value; none when the file is missing or not JSON.</summary>
    public DataValue? Root { get; }

    public static DataFile Open(string directory, string name)
    {
        var path = System.IO.Path.Combine(directory, name);
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return new DataFile(path, new DataValue(document.RootElement.Clone(), ""));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: cannot be read ({e.Message}); left out.");
        }
        catch (JsonException e)
        {
            Log.Error($"{path}: not JSON ({e.Message}); left out.");
        }
        return new DataFile(path, null);
    }

    /// <summary>Reads a part of the file; a bad field is reported and the part is none.</summary>
    public T? Try<T>(Func<T> read) where T : class => TryRead(read, out var value) ? value : null;

    /// <summary>Reads every entry of a list field; each bad entry is reported and left out on its own.</summary>
    public List<T> Each<T>(DataValue parent, string listName, Func<DataValue, int, T> read)
    {
        var result = new List<T>();
        if (!TryRead(() => parent.Field(listName).Elements().ToList(), out var entries)) return result;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            var index = i;
            if (TryRead(() => read(entry, index), out var value)) result.Add(value);
        }
        return result;
    }

    private bool TryRead<T>(Func<T> read, [MaybeNullWhen(false)] out T value)
    {
        try
        {
            value = read();
            return true;
        }
        catch (DataFieldException e)
        {
            Log.Error($"{Path}: {e.Field}: {e.Problem}; left out.");
            value = default;
            return false;
        }
    }
}
