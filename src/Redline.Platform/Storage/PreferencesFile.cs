using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Redline.Platform;

/// <summary>On-disk form of <see cref="Preferences"/>: a JSON object of strings, integers and floats.</summary>
internal static class PreferencesFile
{
    public static string TempPath(string path) => path + ".tmp";

    public static OrderedDictionary<string, object> Load(string path)
    {
        // A writer killed mid-save leaves only its temp file behind; the target is still the previous whole file.
        var temp = TempPath(path);
        if (File.Exists(temp))
            File.Delete(temp);
        if (!File.Exists(path))
            return [];

        var unreadableKeys = new List<string>();
        var values = Parse(File.ReadAllBytes(path), unreadableKeys);
        if (values is null)
        {
            var aside = SetAside(path);
            Log.Warning($"Preferences file {path} could not be read; set aside as {aside}, starting empty.");
            return [];
        }
        if (unreadableKeys.Count > 0)
        {
            var aside = SetAside(path);
            Log.Warning($"Preferences file {path} held values that are not strings or numbers "
                + $"({string.Join(", ", unreadableKeys)}); set aside as {aside}, the other keys kept.");
            Write(path, values);
        }
        return values;
    }

    public static void Write(string path, OrderedDictionary<string, object> values)
    {
        var directory = Path.GetDirectoryName(path);
        if (directory is not null)
            Directory.CreateDirectory(directory);
        var temp = TempPath(path);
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
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Shortest round-trip text, with ".0" added where needed so a whole float reads back as a float.</summary>
    private static string FormatFloat(float value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E') >= 0 ? text : text + ".0";
    }

    private static OrderedDictionary<string, object>? Parse(byte[] bytes, List<string> unreadableKeys)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var values = new OrderedDictionary<string, object>();
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (ReadValue(property.Value) is { } value)
                    values[property.Name] = value;
                else
                    unreadableKeys.Add(property.Name);
            }
            return values;
        }
        // Invalid UTF-8 inside a string only shows when the string is read, as InvalidOperationException.
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    private static object? ReadValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => ReadNumber(element.GetRawText()),
        _ => null,
    };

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
