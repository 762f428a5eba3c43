/// <summary>A car's data sheet, shown as written.</summary>
public sealed class CarInfo
{
    public string carName = "";
    public string Manufacturer = "";
    public string Production = "";
    public string Class = "";
    public string Engine = "";
}
