/// <summary>The balance of each currency, by the currency's value.</summary>
public sealed class CurrencySave
{
    public List<int> dataList = [];
}
