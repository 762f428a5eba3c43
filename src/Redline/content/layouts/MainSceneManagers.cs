using Redline.Platform;

/// <summary>The main scene's managers: the save store with the content catalogue, the app's pool, the torch and the dashboard's finger router.</summary>
public static class MainSceneManagers
{
    public static void Build()
    {
        var dataNode = new Node("DataManager");
        var data = dataNode.AddBehaviour<DataManager>();
        data.assetsList = ContentCatalogue.Load(ContentCatalogue.ShippedDirectory);
        data.gameDatasList = [dataNode.AddBehaviour<DataUser>()];

        new Node("FlashManager").AddBehaviour<FlashManager>();
        new Node("InputManager").AddBehaviour<InputManager>();

        var poolNode = new Node("PoolManager");
        var pools = poolNode.AddBehaviour<PoolManager>();
        pools.poolDestroy = new Node("PoolDestroy").AddBehaviour<SpawnPool>();
        pools.poolDontDestroy = new Node("PoolDontDestroy", poolNode).AddBehaviour<SpawnPool>();
    }
}
