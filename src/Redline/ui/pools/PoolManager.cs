/*
 * Spawns copies of templates through two SpawnPools, one for ordinary spawns and one under this
 * manager's own node. Each spawn checks the template, takes a copy from a pool and then, through
 * AssignPool, tells the copy's PoolElement where it came from. Spawning by kind first looks the
 * template up in poolAsset; a missing asset or kind ends as a null template, which is logged and
 * gives null.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>The app's pool: every spawn of a template goes through it.</summary>
public class PoolManager : MonoSingleton<PoolManager>
{
    public PoolAsset? poolAsset;
    /// <summary>Instances that live with the main scene; ordinary spawns use it.</summary>
    public SpawnPool? poolDestroy;
    /// <summary>Instances that survive scene changes.</summary>
    public SpawnPool? poolDontDestroy;

    // Designers set both pools; a manager made on demand makes its own.
    private SpawnPool SceneDestroyPool => poolDestroy.Exists() ? poolDestroy! : poolDestroy = new Node("PoolDestroy").AddBehaviour<SpawnPool>();
    /// <summary>
    /// The new node is a child of this manager's node, which Initiate keeps across scenes. The
    /// check at each access replaces a pool that no longer exists.
    /// </summary>
    private SpawnPool KeptPool => poolDontDestroy.Exists() ? poolDontDestroy! : poolDontDestroy = new Node("PoolDontDestroy", Node).AddBehaviour<SpawnPool>();

    public override void Initiate()
    {
        base.Initiate();
        Node.KeepAcrossScenes();
    }

    /// <summary>
    /// OnSpawned runs inside Spawn, before AssignPool, so an override can't yet rely on the pool
    /// field during a copy's first spawn.
    /// </summary>
    public Node? SpawnObject(Node? template) =>
        Checked(template) is { } t ? AssignPool(SceneDestroyPool.Spawn(t), SceneDestroyPool) : null;

    public Node? SpawnObject(Node? template, Vector3 position, Quaternion rotation) =>
        Checked(template) is { } t ? AssignPool(SceneDestroyPool.Spawn(t, position, rotation), SceneDestroyPool) : null;

    public Node? SpawnObject(Node? template, Vector3 position, Quaternion rotation, Node? parent) =>
        Checked(template) is { } t ? AssignPool(SceneDestroyPool.Spawn(t, position, rotation, parent), SceneDestroyPool) : null;

    public Node? SpawnDontDestroy(Node? template) =>
        Checked(template) is { } t ? AssignPool(KeptPool.Spawn(t), KeptPool) : null;

    public Node? SpawnObject(PoolType type) => SpawnObject(poolAsset?.GetPoolElement(type));

    public Node? SpawnObject(PoolType type, Vector3 position, Quaternion rotation, Node? parent) =>
        SpawnObject(poolAsset?.GetPoolElement(type), position, rotation, parent);

    public PoolElement? SpawnPoolElement(PoolType type) => SpawnObject(type)?.GetBehaviour<PoolElement>();

    public PoolElement? SpawnPoolElement(PoolType type, Vector3 position, Quaternion rotation, Node? parent) =>
        SpawnObject(type, position, rotation, parent)?.GetBehaviour<PoolElement>();

    public Node AssignPool(Node instance, SpawnPool pool)
    {
        // A copy without a PoolElement is returned unmarked.
        instance.GetBehaviour<PoolElement>()?.AssignSelf(pool);
        return instance;
    }

    /// <summary>Takes back what the scene pool handed out; anything else is only switched off.</summary>
    public void DespawnObject(Node? instance)
    {
        if (SceneDestroyPool.IsSpawned(instance)) SceneDestroyPool.Despawn(instance!);
        else if (instance.Exists()) instance!.SetActive(false);
    }

    public void DeSpawnAll() => SceneDestroyPool.DespawnAll();

    private static Node? Checked(Node? template)
    {
        if (template is null) Log.Error("[error]Cant spawn, Missing prefab");
        return template;
    }
}
