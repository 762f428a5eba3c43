using System.Collections;
using Redline.Platform;

/// <summary>A saved data block: it owns one record, saves it under its own key and loads it back.</summary>
public abstract class GameData : Behaviour, IGameData
{
    public virtual void Initiate() { }
    public virtual void NewData() { }
    public virtual void UpdateData() { }
    public virtual void Delete() { }
    public virtual void SaveData() { }
    public virtual void LoadData() { }
    public virtual bool HasData() => Platform.Preferences.HasKey(GetName());
    public virtual bool HasUpdateData() => false;

    public virtual IEnumerator ProcessData()
    {
        yield return null;
    }

    public virtual string GetName() => GetType().FullName!;
}
