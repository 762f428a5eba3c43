using System.Globalization;
using System.Text;
using System.Text.Json;
using Redline.Platform;

/// <summary>
/// The stored form of a data block's record: its compact JSON, as UTF-8, as Base64 text. A stored value
/// that does not read back as the record is moved aside under a key of its own, so nothing is lost.
/// </summary>
public static class SavedRecord
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static string Encode<T>(T record) => Convert.ToBase64String(Encoding.UTF8.GetBytes(JsonRecord.ToJson(record)));

    /// <summary>The record, or none when the value is empty.</summary>
    /// <exception cref="FormatException">The value is not Base64 text of UTF-8 JSON of the record.</exception>
    public static T? Decode<T>(string value) where T : class, new()
    {
        try
        {
            var text = StrictUtf8.GetString(Convert.FromBase64String(value));
            if (text.Length == 0) return null;
            var record = new T();
            JsonRecord.OverwriteFromJson(text, record);
            return record;
        }
        catch (Exception e) when (e is DecoderFallbackException or JsonException)
        {
            throw new FormatException(e.Message, e);
        }
    }

    public static void Save<T>(Preferences store, string key, T record)
    {
        store.SetString(key, Encode(record));
        store.Save();
    }

    /// <summary>The record stored under key; none when it is absent, empty or unreadable (an unreadable one is moved aside).</summary>
    public static T? Load<T>(Preferences store, string key) where T : class, new()
    {
        if (!store.HasKey(key)) return null;
        if (!TryGetText(store, key, out var value))
        {
            MoveAside(store, key, StoredNumber(store, key), "it is a number, not text");
            return null;
        }
        try
        {
            return Decode<T>(value);
        }
        catch (FormatException e)
        {
            MoveAside(store, key, value, e.Message);
            return null;
        }
    }

    private static bool TryGetText(Preferences store, string key, out string value)
    {
        // The store hands back the very default object when the key holds a number, whatever text is stored.
        var notText = new string('\0', 1);
        value = store.GetString(key, notText);
        return !ReferenceEquals(value, notText);
    }

    private static string StoredNumber(Preferences store, string key)
    {
        var whole = store.GetInt(key, int.MinValue);
        return whole != int.MinValue
            ? whole.ToString(CultureInfo.InvariantCulture)
            : store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture);
    }

    private static void MoveAside(Preferences store, string key, string value, string reason)
    {
        var aside = $"{key}.unreadable-{DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture)}";
        store.SetString(aside, value);
        store.DeleteKey(key);
        store.Save();
        Log.Warning($"The stored {key} could not be read ({reason}); it is kept as {aside} and {key} starts afresh.");
    }
}
