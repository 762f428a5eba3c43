namespace Redline.Platform;

/// <summary>
/// A value a behaviour owns (an event list, say) that a spawned copy must own a copy of, with references
/// into the template's tree moved over to the copy's tree.
/// </summary>
public interface ISpawnCopy
{
    object CopyForSpawn(Func<object?, object?> remap);
}
