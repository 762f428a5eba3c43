using System.Collections;
using System.Numerics;
using Redline.Platform;

/// <summary>An element that knows the pool it came from and can give itself back.</summary>
public class PoolElement : Behaviour
{
    public SpawnPool? pool;

    public virtual void OnSpawned() { }
    public virtual void OnDespawned() { }
    public virtual void SetPosition(Vector3 position) => Transform.Position = position;
    public virtual void SetRotation(Quaternion rotation) => Transform.Rotation = rotation;
    public virtual void SetScale(Vector3 scale) => Transform.LocalScale = scale;
    public virtual void SetEulerAngles(Vector3 euler) => Transform.EulerAngles = euler;

    public void AssignSelf(SpawnPool? spawnPool) => pool = spawnPool;

    public void DespawnSelf()
    {
        try
        {
            if (pool is not null) PoolManager.Instance.DespawnObject(Node);
            else Node.Destroy(Node);
        }
        catch (Exception e)
        {
            Log.Error("[Exception]" + e.Message, e);
        }
    }

    /// <summary>Gives itself back after <paramref name="delay"/> seconds of real time, whatever the time scale.</summary>
    public void DespawnSelf(float delay)
    {
        if (delay > 0) StartRoutine(DespawnAfter(delay));
        else DespawnSelf();
    }

    private IEnumerator DespawnAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);
        DespawnSelf();
    }
}
