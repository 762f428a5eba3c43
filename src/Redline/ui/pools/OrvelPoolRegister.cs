/*
 * Passes each listed template and its size on to PoolExtensions from the created or the started
 * callback, whichever startupPoolMode selects. With None, nothing is registered until a caller
 * runs RegisterPools itself.
 */
using Redline.Platform;

namespace Orvel;

public enum StartupPoolMode
{
    None = 0,
    Awake = 1,
    Start = 2,
}

/// <summary>Fills the in-house pool with the listed templates when it is created or when it starts.</summary>
public class PoolRegister : Behaviour
{
    public sealed class StartupPool
    {
        public Node? prefab;
        public int size;
    }

    public StartupPoolMode startupPoolMode;
    public StartupPool[] pools = [];

    protected override void OnCreated()
    {
        if (startupPoolMode == StartupPoolMode.Awake) RegisterPools();
    }

    protected override void OnStart()
    {
        if (startupPoolMode == StartupPoolMode.Start) RegisterPools();
    }

    public void RegisterPools()
    {
        foreach (var pool in pools)
            if (pool.prefab is not null) PoolExtensions.RegisterPool(pool.prefab, pool.size);
    }

    public void UnRegisterPools(bool destroyOnFinished)
    {
        // Entries without a template are skipped as in RegisterPools, so both calls cover the same
        // templates while the list stays unchanged.
        foreach (var pool in pools)
            if (pool.prefab is not null) PoolExtensions.UnRegisterPool(pool.prefab);
        if (destroyOnFinished) Node.Destroy(Node);
        else Enabled = false;
    }
}
