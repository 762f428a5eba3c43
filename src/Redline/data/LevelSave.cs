/// <summary>Level progress of the game template the app grew from; nothing adds to <see cref="dataList"/>.</summary>
public sealed class LevelSave
{
    public int currentLevel;
    public int highestLevel;
    public List<LevelSaveData> dataList = [];
}

public sealed class LevelSaveData
{
    public int id;
    public int enemyLeft;
}
