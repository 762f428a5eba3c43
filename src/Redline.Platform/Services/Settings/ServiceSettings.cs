/*
 * Turns the text of a settings file into a lookup from dotted key to checked JSON value. Parse
 * reads the document, Flatten walks it and drops what SettingKeys does not list or what has the
 * wrong type, and Bool, Number and Text read what is left. Text that does not hold one JSON object
 * gives Empty, whose readers return null.
 */
using System.Text.Json;

namespace Redline.Platform.Services;

/// <summary>
/// One reading of the settings file: its keys flattened to dotted names (<c>{"ads":{"fill":0}}</c> and
/// <c>{"ads.fill":0}</c> are the same), each checked against its type. Anything wrong is logged with its
/// field and left out, so the reader falls back to the default.
/// </summary>
public sealed class ServiceSettings
{
    private readonly Dictionary<string, JsonElement> values;

    private ServiceSettings(Dictionary<string, JsonElement> values) => this.values = values;

    public static ServiceSettings Empty { get; } = new([]);

    /// <param name="source">The file name, for the log lines.</param>
    public static ServiceSettings Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Log.Warning($"Settings {source}: not valid JSON ({e.Message}); every setting keeps its default");
            return Empty;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Settings {source}: the file must hold one JSON object; every setting keeps its default");
                return Empty;
            }
            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            Flatten(document.RootElement, "", values, source);
            return new ServiceSettings(values);
        }
    }

    private static void Flatten(JsonElement element, string prefix, Dictionary<string, JsonElement> values, string source)
    {
        foreach (var property in element.EnumerateObject())
        {
            var key = prefix + property.Name;
            var kind = SettingKeys.KindOf(key);
            // An object is opened up while its path is not itself a key: {"ads":{"fill":0}}
            // arrives as "ads", which has no kind, and recurses to "ads.fill". An object placed
            // under "ads.fill" has a kind, so it goes on and is reported as a wrong type.
            if (property.Value.ValueKind == JsonValueKind.Object && kind is null)
            {
                Flatten(property.Value, key + ".", values, source);
                continue;
            }
            if (kind is null)
            {
                Log.Warning($"Settings {source}: unknown key '{key}' is ignored");
                continue;
            }
            if (!Matches(property.Value, kind.Value))
            {
                Log.Warning($"Settings {source}: '{key}' should be {Describe(kind.Value)}, not {property.Value.ValueKind.ToString().ToLowerInvariant()}; the default is used");
                continue;
            }
            // The clone outlives the document, which Parse disposes on return; a plain element
            // would throw when read later. A repeated key keeps its last well-typed value.
            values[key] = property.Value.Clone();
        }
    }

    /// <summary>
    /// JSON null matches no kind and is left out. The finite test rejects a number such as 1e999,
    /// which GetDouble returns as infinity.
    /// </summary>
    private static bool Matches(JsonElement value, SettingKind kind) => kind switch
    {
        SettingKind.Bool => value.ValueKind is JsonValueKind.True or JsonValueKind.False,
        SettingKind.Number => value.ValueKind == JsonValueKind.Number && double.IsFinite(value.GetDouble()),
        _ => value.ValueKind == JsonValueKind.String,
    };

    private static string Describe(SettingKind kind) => kind switch
    {
        SettingKind.Bool => "true or false",
        SettingKind.Number => "a number",
        _ => "a text",
    };

    /// <summary>
    /// Null means unset. Stored values fit the kind listed in SettingKeys, so asking for a present
    /// key through the reader of another kind throws.
    /// </summary>
    public bool? Bool(string key) => values.TryGetValue(key, out var v) ? v.GetBoolean() : null;

    public double? Number(string key) => values.TryGetValue(key, out var v) ? v.GetDouble() : null;

    public string? Text(string key) => values.TryGetValue(key, out var v) ? v.GetString() : null;
}
