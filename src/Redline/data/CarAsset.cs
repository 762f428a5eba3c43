/// <summary>The car catalogue, in display order.</summary>
public sealed class CarAsset : GameAsset
{
    public List<CarContent> ListCars = [];

    public int GetCount() => ListCars.Count;

    public CarContent GetItem(int index) => ListCars[index];
}
