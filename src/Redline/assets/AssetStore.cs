/// <summary>
/// The assets of one kind that some set holds, each made once (on a worker thread or by the first caller)
/// and counted by the sets holding it; when the last set lets go it is freed and forgotten, so asking
/// again reads it back from the cache. Safe on any thread.
/// </summary>
internal sealed class AssetStore<T>(Func<string, T> make, Action<T> free) where T : class
{
    private sealed class Entry(Lazy<T> made)
    {
        public readonly Lazy<T> Made = made;
        public int Holds;
    }

    private readonly Dictionary<string, Entry> entries = [];
    private readonly Lock gate = new();

    /// <summary>Adds a hold on the asset; it is not made yet.</summary>
    public void Hold(string name)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(name, out var entry))
                entries[name] = entry = new Entry(new Lazy<T>(() => make(name), LazyThreadSafetyMode.ExecutionAndPublication));
            entry.Holds++;
        }
    }

    public void Release(string name)
    {
        Entry? gone = null;
        lock (gate)
        {
            if (!entries.TryGetValue(name, out var entry) || --entry.Holds > 0) return;
            entries.Remove(name);
            gone = entry;
        }
        // One still being made is simply dropped when done: nothing of it reached the window yet.
        if (gone.Made.IsValueCreated) free(gone.Made.Value);
    }

    /// <summary>The held asset, made now on this thread unless a worker has it already (then waits for it).</summary>
    public T Get(string name)
    {
        Entry entry;
        lock (gate) entry = entries[name];
        return entry.Made.Value;
    }

    /// <summary>Makes the asset if it is still held; a worker whose set was let go meanwhile has nothing to do.</summary>
    public void MakeIfHeld(string name)
    {
        Entry? entry;
        lock (gate) entries.TryGetValue(name, out entry);
        _ = entry?.Made.Value;
    }

    /// <summary>The asset if it is held and made; none otherwise (never makes it).</summary>
    public T? Made(string name)
    {
        lock (gate) return entries.TryGetValue(name, out var entry) && entry.Made.IsValueCreated ? entry.Made.Value : null;
    }

    public bool IsHeld(string name)
    {
        lock (gate) return entries.ContainsKey(name);
    }

    public bool IsMade(string name)
    {
        lock (gate) return entries.TryGetValue(name, out var entry) && entry.Made.IsValueCreated;
    }

    /// <summary>The names of the assets made and held right now.</summary>
    public IReadOnlyList<string> ResidentNames()
    {
        lock (gate) return [.. entries.Where(e => e.Value.Made.IsValueCreated).Select(e => e.Key)];
    }

    /// <summary>Puts <paramref name="replacement"/> in place of a held asset; returns the one it replaced, or none if no longer held.</summary>
    public T? Replace(string name, T replacement)
    {
        lock (gate)
        {
            if (!entries.TryGetValue(name, out var entry) || !entry.Made.IsValueCreated) return null;
            entries[name] = new Entry(new Lazy<T>(replacement)) { Holds = entry.Holds };
            return entry.Made.Value;
        }
    }

    public IReadOnlyList<T> Resident()
    {
        lock (gate) return [.. entries.Values.Where(e => e.Made.IsValueCreated).Select(e => e.Made.Value)];
    }
}
