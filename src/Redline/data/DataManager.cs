using Redline.Platform;

/// <summary>
/// The save store: loads every listed data block when it is created, hands blocks and content assets out
/// by type, and saves every block when the app goes to the background or quits.
/// </summary>
public class DataManager : MonoSingleton<DataManager>
{
    private static readonly RuntimeStatic<DataManager> loaded = new();

    public List<GameAsset> assetsList = [];
    public List<GameData> gameDatasList = [];

    /// <summary>The manager whose blocks are loaded; none outside the main scene. Unlike <see cref="MonoSingleton{T}.Instance"/> it never makes a stand-in.</summary>
    public static DataManager? Current => loaded.Value.Exists() ? loaded.Value : null;

    public override void Initiate()
    {
        base.Initiate();
        // Instance calls Initiate again when it finds the manager by searching; a second load would drop live changes.
        if (loaded.Value == this) return;
        loaded.Value = this;
        for (var i = 0; i < gameDatasList.Count; i++)
        {
            var block = gameDatasList[i];
            block.LoadData();
            if (block.HasData())
            {
                if (block.HasUpdateData())
                {
                    block.UpdateData();
                    Log.Error(block.GetName() + " has Update!!");
                }
            }
            else
            {
                block.NewData();
            }
            block.Initiate();
        }
    }

    public T? GetData<T>() where T : GameData => Find<T, GameData>(gameDatasList, "Missing GameData: ");

    public T? GetAsset<T>() where T : GameAsset => Find<T, GameAsset>(assetsList, "Missing GameAsset: ");

    public void SaveData<T>(string key, T record) => SavedRecord.Save(Platform.Preferences, key, record);

    public T? LoadData<T>(string key) where T : class, new() => SavedRecord.Load<T>(Platform.Preferences, key);

    public bool HasData(string key) => Platform.Preferences.HasKey(key);

    public void SaveAllData()
    {
        foreach (var block in gameDatasList) block.SaveData();
    }

    public void LoadAllData()
    {
        foreach (var block in gameDatasList) block.LoadData();
    }

    public void DeleteAllData()
    {
        foreach (var block in gameDatasList) block.NewData();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) SaveAllData();
    }

    protected override void OnAppQuit()
    {
        SaveAllData();
        base.OnAppQuit();
    }

    protected override void OnDestroyed()
    {
        if (loaded.Value == this) loaded.Value = null;
    }

    /// <summary>The first entry of exactly type T; an empty slot is skipped but reported when nothing matches.</summary>
    private static T? Find<T, TBase>(List<TBase> list, string missingMessage) where T : class where TBase : class
    {
        var name = typeof(T).FullName;
        var sawEmptySlot = false;
        foreach (var entry in list)
        {
            if (entry is null || entry is IAlive { IsAlive: false })
            {
                sawEmptySlot = true;
                continue;
            }
            if (entry.GetType().FullName == name) return (T)(object)entry;
        }
        if (sawEmptySlot) Log.Error(missingMessage + name);
        return null;
    }
}
