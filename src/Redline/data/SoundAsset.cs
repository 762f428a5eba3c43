/// <summary>A list of sound records in display order.</summary>
public class SoundAsset<T> : GameAsset where T : SoundData
{
    public List<T> dataList = [];

    /// <summary>The first record with that id, or none.</summary>
    public virtual T? GetData(int id)
    {
        foreach (var record in dataList)
            if (record.ID == id) return record;
        return null;
    }
}
