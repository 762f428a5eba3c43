using System.Text;
using System.Text.Json;

namespace Redline.Platform.Services;

/// <summary>
/// Appends one JSON object a line to a file of the data directory: <c>{"time":…,"name":…,"parameters":{…}}</c>.
/// A number that is not finite or is negative is refused, so the files never hold one.
/// </summary>
internal sealed class EventLines(string fileName)
{
    private readonly object gate = new();

    public string Path => System.IO.Path.Combine(Platform.DataDirectory, fileName);

    /// <exception cref="ArgumentException">A parameter is a negative or non-finite number, or of another type.</exception>
    public void Append(string name, IEnumerable<KeyValuePair<string, object>> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTimeOffset.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss.fffZ"));
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                switch (value)
                {
                    case string text: json.WriteString(key, text); break;
                    case double number when double.IsFinite(number) && number >= 0: json.WriteNumber(key, number); break;
                    case IReadOnlyDictionary<string, string> map:
                        json.WriteStartObject(key);
                        foreach (var (entry, text) in map) json.WriteString(entry, text);
                        json.WriteEndObject();
                        break;
                    case double number: throw new ArgumentException($"'{key}' of '{name}' is {number}; numbers must be finite and not negative");
                    default: throw new ArgumentException($"'{key}' of '{name}' is a {value?.GetType().Name ?? "null"}; only texts, numbers and text maps are kept");
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        var line = Encoding.UTF8.GetString(buffer.ToArray()) + "\n";
        lock (gate) File.AppendAllText(Path, line);
    }
}
