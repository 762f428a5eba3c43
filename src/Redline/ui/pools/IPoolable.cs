using Redline.Platform;

/// <summary>Told when the in-house pool hands the node out and when it takes it back.</summary>
public interface IPoolable
{
    void OnSpawnCallback();
    void OnRecycleCallback();
}

public class Poolable : Behaviour, IPoolable
{
    public virtual void OnRecycleCallback() { }
    public virtual void OnSpawnCallback() { }
}
