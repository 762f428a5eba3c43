/// <summary>Coin balances. Credit and debit do not save by themselves.</summary>
public class DataCurrency : GameData
{
    public const string Key = "DataCurrency";

    public CurrencySave? saveData;

    /// <summary>Raised with the currency, its new balance and whether the change is shown with an effect.</summary>
    public event Action<CurrencyType, int, bool>? OnValueChange;

    /// <summary>
    /// Creates an empty record on first use, so balances can be read and changed before anything is
    /// loaded.
    /// </summary>
    public CurrencySave DataSave => saveData ??= new CurrencySave();

    public override void SaveData() => DataManager.Instance.SaveData(Key, DataSave);

    public override void LoadData() => saveData = DataManager.Instance.LoadData<CurrencySave>(Key);

    /// <summary>
    /// A record with an empty list counts as no data, so DataManager.Initiate calls NewData for it.
    /// </summary>
    public override bool HasData() => saveData is { dataList.Count: > 0 };

    public override void NewData()
    {
        saveData = new CurrencySave { dataList = [0] };
        SaveData();
    }

    public int GetCurrency(CurrencyType type)
    {
        var index = (int)type;
        // A currency past the end of the list reads as 0 without growing it: with balances [50],
        // currency value 1 gives 0.
        return index < DataSave.dataList.Count ? DataSave.dataList[index] : 0;
    }

    public bool Enough(CurrencyType type, int value) => GetCurrency(type) >= value;

    public void Credit(CurrencyType type, int value, bool hasEffect, string source)
    {
        if (value == 0) return;
        var balances = PaddedTo(type);
        balances[(int)type] += value;
        OnValueChange?.Invoke(type, balances[(int)type], hasEffect);
    }

    /// <summary>
    /// Returns false, with no change and no event, when the balance is short: 30 cannot pay 50.
    /// </summary>
    public bool Debit(CurrencyType type, int value, bool hasEffect, string reason)
    {
        if (!Enough(type, value)) return false;
        var balances = PaddedTo(type);
        balances[(int)type] -= value;
        OnValueChange?.Invoke(type, balances[(int)type], hasEffect);
        return true;
    }

    private List<int> PaddedTo(CurrencyType type)
    {
        // This is the record's own list, so what callers write lands in the saved data; [5] padded
        // for currency value 2 becomes [5, 0, 0].
        var balances = DataSave.dataList;
        while (balances.Count <= (int)type) balances.Add(0);
        return balances;
    }
}
