/// <summary>
/// Numbers each currency by its position in the balance list of CurrencySave, so Gold is entry 0.
/// </summary>
public enum CurrencyType
{
    Gold = 0,
}
