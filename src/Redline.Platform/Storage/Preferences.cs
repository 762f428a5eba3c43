namespace Redline.Platform;

/// <summary>
/// Key → string/int/float store kept in one JSON file. Changes live in memory until <see cref="Save"/>.
/// Locked throughout, since reward callbacks may arrive off the main thread. One instance per file:
/// a second one would remove the first one's temp file while loading.
/// </summary>
public sealed class Preferences
{
    private readonly Lock _gate = new();
    private readonly string _path;
    private readonly OrderedDictionary<string, object> _values;
    private bool _dirty;

    /// <summary>
    /// Loads <paramref name="path"/>; a damaged file is set aside and logged, never overwritten. A file that
    /// cannot be read or written at all leaves the store in memory, said once.
    /// </summary>
    public Preferences(string path)
    {
        _path = Path.GetFullPath(path);
        _values = PreferencesFile.Load(_path, out var unusable);
        if (unusable is not null)
            KeepInMemory(unusable);
    }

    private Preferences(string path, OrderedDictionary<string, object> values)
    {
        _path = Path.GetFullPath(path);
        _values = values;
        IsInMemory = true;
    }

    /// <summary>A store that starts empty and never touches <paramref name="path"/>; the caller has said why.</summary>
    public static Preferences InMemory(string path) => new(path, []);

    /// <summary>Whether changes are kept in memory only: the file cannot be used, so nothing is saved.</summary>
    public bool IsInMemory { get; private set; }

    public IReadOnlyList<string> Keys
    {
        get
        {
            lock (_gate)
                return [.. _values.Keys];
        }
    }

    /// <summary>Returns <paramref name="defaultValue"/> when the key is missing or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    /// <inheritdoc cref="GetString"/>
    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    /// <inheritdoc cref="GetString"/>
    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(nameof(value), value, "JSON has no NaN or infinity.");
        Set(key, value);
    }

    public bool HasKey(string key)
    {
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
            _dirty |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes the file atomically; does nothing when nothing changed since load or the last save.</summary>
    /// <remarks>A write that fails leaves the store in memory from then on, said once, instead of failing at every save.</remarks>
    public void Save()
    {
        lock (_gate)
        {
            if (!_dirty || IsInMemory)
                return;
            try
            {
                PreferencesFile.Write(_path, _values);
                _dirty = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                KeepInMemory($"cannot be written ({e.Message})");
            }
        }
    }

    private void KeepInMemory(string why)
    {
        IsInMemory = true;
        Log.Warning($"Preferences file {_path} {why}; running on with settings in memory: nothing will be saved.");
    }

    private T Get<T>(string key, T defaultValue)
    {
        lock (_gate)
            return _values.TryGetValue(key, out var value) && value is T typed ? typed : defaultValue;
    }

    private void Set(string key, object value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value))
                return;
            _values[key] = value;
            _dirty = true;
        }
    }
}
