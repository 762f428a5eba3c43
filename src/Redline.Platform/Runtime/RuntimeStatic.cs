namespace Redline.Platform;

/// <summary>
/// A static slot that belongs to one runtime: read from another runtime it is empty. Lets app singletons
/// keep their static registrations while each headless host starts from a clean world.
/// </summary>
public sealed class RuntimeStatic<T>
{
    private T? value;
    private Runtime? owner;

    public T? Value
    {
        get => ReferenceEquals(owner, Runtime.Current) ? value : default;
        set
        {
            this.value = value;
            owner = Runtime.Current;
        }
    }
}
