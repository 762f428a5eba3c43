using System.Globalization;

/// <summary>The user's block: the settings switches, the no-ads flag, the first-run time and the unlocked cars. Every change is saved at once.</summary>
public class DataUser : GameData
{
    public const string Key = "DataUser";

    public DataSaveUser? dataSave;

    public DataSaveUser DataSave => dataSave ??= new DataSaveUser();

    public override void SaveData() => DataManager.Instance.SaveData(Key, DataSave);

    public override void LoadData()
    {
        dataSave = DataManager.Instance.LoadData<DataSaveUser>(Key);
        // A stored "ListCarUnlocks": null would otherwise fail every later unlock check.
        if (dataSave is not null) dataSave.ListCarUnlocks ??= [];
    }

    // The store may hold the key with an empty value; that is no record either.
    public override bool HasData() => dataSave is not null;

    public override void NewData()
    {
        var now = DateTime.Now;
        dataSave = new DataSaveUser
        {
            isNoAd = false,
            startTime = now,
            startTimeString = now.ToString(CultureInfo.CurrentCulture),
            isVibrationOn = true,
            isFlashOn = true,
            isSoundOn = true,
            ListCarUnlocks = UnlockedFromStart(),
        };
    }

    public bool HasNoAd() => DataSave.isNoAd;
    public bool HasFlash() => DataSave.isFlashOn;
    public bool HasSound() => DataSave.isSoundOn;
    public bool HasVibration() => DataSave.isVibrationOn;

    public void SetNoAd(bool isOn)
    {
        DataSave.isNoAd = isOn;
        SaveData();
    }

    public void SetFlash(bool isOn)
    {
        DataSave.isFlashOn = isOn;
        SaveData();
    }

    public void SetSound(bool isOn)
    {
        DataSave.isSoundOn = isOn;
        SaveData();
    }

    public void SetVibration(bool isOn)
    {
        DataSave.isVibrationOn = isOn;
        SaveData();
    }

    public bool IsUnlockCar(CarType id) => DataSave.ListCarUnlocks.Contains(id);

    public void UnlockCar(CarType id)
    {
        if (IsUnlockCar(id)) return;
        DataSave.ListCarUnlocks.Add(id);
        SaveData();
    }

    private static List<CarType> UnlockedFromStart()
    {
        var unlocked = new List<CarType>();
        if (DataManager.Instance.GetAsset<CarAsset>() is not { } cars) return unlocked;
        for (var i = 0; i < cars.GetCount(); i++)
        {
            var car = cars.GetItem(i);
            if (car is { isUnlocked: true }) unlocked.Add(car.id);
        }
        return unlocked;
    }
}
