using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Redline.Platform;

/// <summary>On-disk form of <see cref="Preferences"/>: a JSON object of strings, integers and floats.</summary>
internal static class PreferencesFile
{
    public static string TempPath(string path) => path + ".tmp";

    /// <param name="unusable">Why the file cannot be used, so the store must stay in memory; null when it can.</param>
    public static OrderedDictionary<string, object> Load(string path, out string? unusable)
    {
        unusable = null;
        if (Directory.Exists(path))
        {
            unusable = "is a folder, not a file";
            return [];
        }
        // A writer killed mid-save leaves only its temp file behind; the target is still the previous whole file.
        // One that cannot go now is replaced by the next save, or the save says why it cannot.
        var temp = TempPath(path);
        try
        {
            if (File.Exists(temp))
                File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        // Missing, or a link to nothing: there is no saved state yet.
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unusable = $"cannot be read ({e.Message})";
            return [];
        }

        var unreadableKeys = new List<string>();
        var values = Parse(bytes, unreadableKeys);
        if (values is not null && unreadableKeys.Count == 0)
            return values;
        // The damaged original must be kept before anything replaces it; if it cannot be, nothing may.
        string aside;
        try
        {
            aside = SetAside(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unusable = $"is damaged and cannot be set aside ({e.Message})";
            return values ?? [];
        }
        if (values is null)
        {
            Log.Warning($"Preferences file {path} could not be read; set aside as {aside}, starting empty.");
            return [];
        }
        Log.Warning($"Preferences file {path} held values that cannot be read as strings or numbers "
            + $"({string.Join(", ", unreadableKeys)}); set aside as {aside}, the other keys kept.");
        try
        {
            Write(path, values);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            unusable = $"cannot be written ({e.Message})";
        }
        return values;
    }

    public static void Write(string path, OrderedDictionary<string, object> values)
    {
        var directory = Path.GetDirectoryName(path);
        if (directory is not null)
            Directory.CreateDirectory(directory);
        var temp = TempPath(path);
        try
        {
            WriteTemp(temp, values);
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // A failed save leaves the previous whole file and nothing beside it.
            try { File.Delete(temp); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    private static void WriteTemp(string temp, OrderedDictionary<string, object> values)
    {
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            // Relaxed escaping keeps non-ASCII text readable in the file; quotes and control characters are still escaped.
            using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            {
                writer.WriteStartObject();
                foreach (var (key, value) in values)
                {
                    writer.WritePropertyName(key);
                    switch (value)
                    {
                        case string text: writer.WriteStringValue(text); break;
                        case int number: writer.WriteNumberValue(number); break;
                        case float number: writer.WriteRawValue(FormatFloat(number)); break;
                        default: throw new InvalidOperationException($"Unexpected preference type {value.GetType()}.");
                    }
                }
                writer.WriteEndObject();
            }
            stream.Flush(flushToDisk: true);
        }
    }

    /// <summary>Shortest round-trip text, with ".0" added where needed so a whole float reads back as a float.</summary>
    private static string FormatFloat(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') >= 0 ? text : text + ".0";
    }

    private static OrderedDictionary<string, object>? Parse(byte[] bytes, List<string> unreadableKeys)
    {
        // Editors on some systems start a UTF-8 file with a byte-order mark, which JSON itself does not allow.
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8Bom))
            json = json[Utf8Bom.Length..];
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var values = new OrderedDictionary<string, object>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (!TryReadName(property, out var name))
                    unreadableKeys.Add("a key that is not UTF-8 text");
                else if (ReadValue(property.Value) is { } value)
                    values[name] = value;
                else
                    unreadableKeys.Add(name);
            }
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    // Invalid UTF-8 inside a string only shows when the string is read, as InvalidOperationException.
    private static bool TryReadName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static object? ReadValue(JsonElement element)
    {
        try
        {
            return element.ValueKind switch
            {
                JsonValueKind.String => element.GetString(),
                JsonValueKind.Number => ReadNumber(element.GetRawText()),
                _ => null,
            };
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static object? ReadNumber(string text)
    {
        if (text.AsSpan().IndexOfAny('.', 'e', 'E') < 0)
            return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole) ? whole : null;
        var number = float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        return float.IsFinite(number) ? number : null;
    }

    private static string SetAside(string path)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture)}";
        File.Move(path, aside);
        return aside;
    }
}
