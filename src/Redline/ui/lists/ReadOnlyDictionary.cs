/*
 * Wraps a dictionary without copying it: reads go straight to the wrapped one, so changes its
 * owner makes later show through here, while the setter, Add, Remove and Clear throw
 * NotSupportedException.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

/// <summary>A view of a dictionary that reads through and refuses every change.</summary>
public sealed class ReadOnlyDictionary<K, V>(IDictionary<K, V> dictionary) : IDictionary<K, V> where K : notnull
{
    private const string ReadOnly = "This dictionary is read-only";

    public V this[K key]
    {
        // A missing key is left to the wrapped dictionary; a standard Dictionary throws
        // KeyNotFoundException, so use TryGetValue when the key may be absent.
        get => dictionary[key];
        set => throw new NotSupportedException(ReadOnly);
    }

    public ICollection<K> Keys => dictionary.Keys;
    public ICollection<V> Values => dictionary.Values;
    public int Count => dictionary.Count;
    /// <summary>
    /// Lets code that handles any IDictionary check first instead of running into the exceptions
    /// below.
    /// </summary>
    public bool IsReadOnly => true;

    public bool ContainsKey(K key) => dictionary.ContainsKey(key);
    public bool TryGetValue(K key, [MaybeNullWhen(false)] out V value) => dictionary.TryGetValue(key, out value);
    public bool Contains(KeyValuePair<K, V> item) => dictionary.Contains(item);
    public void CopyTo(KeyValuePair<K, V>[] array, int arrayIndex) => dictionary.CopyTo(array, arrayIndex);
    public IEnumerator<KeyValuePair<K, V>> GetEnumerator() => dictionary.GetEnumerator();
    /// <summary>
    /// Resolves to the public generic method above, so this does not call itself.
    /// </summary>
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Add(K key, V value) => throw new NotSupportedException(ReadOnly);
    public void Add(KeyValuePair<K, V> item) => throw new NotSupportedException(ReadOnly);
    public bool Remove(K key) => throw new NotSupportedException(ReadOnly);
    public bool Remove(KeyValuePair<K, V> item) => throw new NotSupportedException(ReadOnly);
    public void Clear() => throw new NotSupportedException(ReadOnly);
}
