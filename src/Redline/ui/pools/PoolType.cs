/// <summary>The pooled template kinds the pool framework comes with; nothing in the app spawns by kind.</summary>
public enum PoolType
{
    Piece = 0,
    Block = 50,
    MoneyBlock = 51,
    GoldCollect = 100,
    FireWork = 101,
    CutWoodFx = 102,
    SortWoodFx = 103,
}
