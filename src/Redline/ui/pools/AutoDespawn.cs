/// <summary>Gives its node back a short while after every activation.</summary>
public class AutoDespawn : PoolElement
{
    public float timeLife = 0.2f;

    protected override void OnEnabled() => DespawnSelf(timeLife);
}
