using Redline.Platform;

/// <summary>
/// A picture, model or clip the designers' data names by id. It is looked up in its library when first
/// used, so content whose art or sound is not made yet still loads; a missing one is logged once and reads as none.
/// </summary>
public sealed class AssetRef<T>(string id, Func<Func<string, T>?> library) where T : class
{
    private T? value;
    private bool lookedUp;

    public string Id { get; } = id;

    public T? Value
    {
        get
        {
            if (lookedUp) return value;
            lookedUp = true;
            value = LookUp();
            return value;
        }
    }

    private T? LookUp()
    {
        if (library() is not { } lookUp)
        {
            Log.Warning($"'{Id}' is not available: there is no {typeof(T).Name} library yet.");
            return null;
        }
        try
        {
            return lookUp(Id);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning($"'{Id}' is not available: its library has no such {typeof(T).Name}.");
            return null;
        }
    }

    public override string ToString() => Id;
}
