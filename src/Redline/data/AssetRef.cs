using Redline.Platform;

/// <summary>
/// A picture, model or clip the designers' data names by id. It is looked up in its library each time it
/// is used, so content whose art or sound is not made yet still loads and the library alone decides how
/// long the asset lives; a missing one is logged once and reads as none. A screen that lets its assets go
/// asks its own <see cref="AssetSet"/> for <see cref="Id"/> instead.
/// </summary>
public sealed class AssetRef<T>(string id, Func<Func<string, T>?> library) where T : class
{
    private bool missing;

    public string Id { get; } = id;

    public T? Value => missing ? null : LookUp(library());

    /// <summary>The asset held by <paramref name="set"/>, so it goes when the set is released.</summary>
    public T? In(AssetSet set) => missing ? null : LookUp(set.Get<T>);

    /// <summary>The asset held by the screen or popup <paramref name="shownBy"/> belongs to, so it goes while that is hidden.</summary>
    public T? In(Node shownBy) => In(AssetManager.Instance!.SetOf(shownBy));

    private T? LookUp(Func<string, T>? lookUp)
    {
        if (lookUp is null)
        {
            missing = true;
            Log.Warning($"'{Id}' is not available: there is no {typeof(T).Name} library yet.");
            return null;
        }
        try
        {
            return lookUp(Id);
        }
        catch (KeyNotFoundException)
        {
            missing = true;
            Log.Warning($"'{Id}' is not available: its library has no such {typeof(T).Name}.");
            return null;
        }
    }

    public override string ToString() => Id;
}
