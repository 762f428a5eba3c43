/// <summary>Level progress: the current and the highest level passed.</summary>
public class DataLevel : GameData
{
    public const string Key = "DataLevel";

    public LevelSave? levelSave;

    public LevelSave LevelSave => levelSave ??= new LevelSave();

    public int CurrentLevelId
    {
        get => LevelSave.currentLevel;
        // Changes memory only; the value reaches the store at the next SaveData.
        set => LevelSave.currentLevel = value;
    }

    public int HighestLevelId
    {
        get => LevelSave.highestLevel;
        set => LevelSave.highestLevel = value;
    }

    public override void SaveData() => DataManager.Instance.SaveData(Key, LevelSave);

    public override void LoadData() => levelSave = DataManager.Instance.LoadData<LevelSave>(Key);

    public override bool HasData() => levelSave is not null;

    public override void NewData()
    {
        // Highest 0 with current 1 means that no level has been passed yet.
        levelSave = new LevelSave { currentLevel = 1, highestLevel = 0 };
        SaveData();
    }

    public int GetCurrentLevel() => LevelSave.currentLevel;

    public void PassLevel()
    {
        // Compared before the step up, so replaying an earlier level leaves the highest alone;
        // current 3 with highest 2 becomes current 4 with highest 3.
        if (LevelSave.currentLevel > LevelSave.highestLevel) LevelSave.highestLevel = LevelSave.currentLevel;
        LevelSave.currentLevel++;
        SaveData();
    }
}
