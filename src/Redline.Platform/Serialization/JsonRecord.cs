using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Redline.Platform;

/// <summary>
/// Compact JSON for the app's plain data types: public fields and properties in declared order,
/// base members first, enums as numbers, floats in shortest round-trip form. Malformed input throws <see cref="JsonException"/>.
/// </summary>
public static class JsonRecord
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DeclaredOrder.Apply } },
    };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static T? FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>
    /// Sets each member of <paramref name="target"/> named in the JSON object; unknown keys are ignored and
    /// absent members keep their values. Nothing is written unless every named member deserializes.
    /// </summary>
    public static void OverwriteFromJson(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.GetType().IsValueType)
            throw new ArgumentException("A boxed struct would be changed instead of the caller's copy.", nameof(target));

        var typeInfo = Options.GetTypeInfo(target.GetType());
        using var document = JsonDocument.Parse(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new JsonException($"Expected a JSON object, found {document.RootElement.ValueKind}.");

        var writes = new List<(JsonPropertyInfo Member, object? Value)>();
        foreach (var property in document.RootElement.EnumerateObject())
        {
            var member = typeInfo.Properties.FirstOrDefault(candidate => candidate.Name == property.Name);
            if (member?.Set is not null)
                writes.Add((member, property.Value.Deserialize(member.PropertyType, Options)));
        }
        foreach (var (member, value) in writes)
            member.Set!(target, value);
    }
}
