using Redline.Platform;

/// <summary>A template kind and its template.</summary>
public sealed class PoolData
{
    public PoolType poolType;
    public Node? prefab;
}

/// <summary>The templates of the pooled kinds.</summary>
public sealed class PoolAsset : GameAsset
{
    public List<PoolData> poolDataList = [];

    public Node? GetPoolElement(PoolType poolType)
    {
        foreach (var data in poolDataList)
            if (data.poolType == poolType) return data.prefab;
        Log.Error($"Missing Prefab of {poolType}!!!");
        return null;
    }
}
