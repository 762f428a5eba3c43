/*
 * Pairs one JSON element with its path from the top of the file, so a reader can descend with
 * Field and Elements and turn the value reached into text, a number, a flag or an enumeration
 * value. The path grows with each descent: from an empty one, Field("dataList"), Elements and
 * Field("ID") give "dataList[0].ID" for the first entry. Conversions check the element's kind
 * before reading it, and a mismatch throws a DataFieldException carrying that path.
 */
using System.Text.Json;

/// <summary>A value of a data file and its path within the file; reading it as the wrong kind throws naming that path.</summary>
internal readonly struct DataValue(JsonElement element, string path)
{
    public string Path => path;

    /// <summary>
    /// A property written as null still counts as present, since only its name is looked up.
    /// </summary>
    public bool Has(string name) => element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out _);

    public DataValue Field(string name)
    {
        Expect(JsonValueKind.Object, "an object");
        var fieldPath = path.Length == 0 ? name : path + "." + name;
        if (!element.TryGetProperty(name, out var value)) throw new DataFieldException(fieldPath, "missing");
        return new DataValue(value, fieldPath);
    }

    public IEnumerable<DataValue> Elements()
    {
        Expect(JsonValueKind.Array, "a list");
        // A lambda inside a struct cannot capture the struct's own state, so the path goes through
        // a local.
        var listPath = path;
        return element.EnumerateArray().Select((item, index) => new DataValue(item, $"{listPath}[{index}]")).ToList();
    }

    public string AsText()
    {
        Expect(JsonValueKind.String, "text");
        var text = element.GetString()!;
        // Blank text is refused, but accepted text comes back untrimmed.
        if (text.Trim().Length == 0) throw new DataFieldException(path, "empty text");
        return text;
    }

    public int AsInt()
    {
        Expect(JsonValueKind.Number, "a whole number");
        // The kind check lets every JSON number through; 2.5 or 3000000000 fails here, being no
        // 32-bit integer.
        if (!element.TryGetInt32(out var number)) throw new DataFieldException(path, $"expected a whole number, found {element.GetRawText()}");
        return number;
    }

    public bool AsBool()
    {
        if (element.ValueKind is JsonValueKind.True or JsonValueKind.False) return element.GetBoolean();
        throw Wrong("true or false");
    }

    /// <summary>An enumeration value written by its exact name, as designers read it.</summary>
    public T AsName<T>() where T : struct, Enum
    {
        var text = AsText();
        // The exact name is checked first because Enum.Parse alone would also take numeric text
        // such as "2".
        if (Enum.GetNames<T>().Contains(text)) return Enum.Parse<T>(text);
        throw new DataFieldException(path, $"'{text}' is not one of {string.Join(", ", Enum.GetNames<T>())}");
    }

    /// <summary>An enumeration value written as its number, as the saved state stores it.</summary>
    public T AsNumber<T>() where T : struct, Enum
    {
        var number = AsInt();
        var value = (T)Enum.ToObject(typeof(T), number);
        // Enum.ToObject converts undeclared numbers too, so only this check keeps them out.
        if (!Enum.IsDefined(value)) throw new DataFieldException(path, $"{number} is not a {typeof(T).Name}");
        return value;
    }

    public string Text(string name) => Field(name).AsText();

    /// <summary>
    /// The default covers a missing property only; one present with another kind of value, null
    /// included, throws in AsBool.
    /// </summary>
    public bool Flag(string name, bool whenAbsent) => Has(name) ? Field(name).AsBool() : whenAbsent;

    private void Expect(JsonValueKind kind, string what)
    {
        if (element.ValueKind != kind) throw Wrong(what);
    }

    private DataFieldException Wrong(string what) =>
        new(path.Length == 0 ? "(top)" : path, $"expected {what}, found {element.ValueKind.ToString().ToLowerInvariant()}");
}
