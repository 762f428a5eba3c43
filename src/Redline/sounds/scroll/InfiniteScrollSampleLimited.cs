/// <summary>The sample driver with an end: items past either end of the names hide.</summary>
public class InfiniteScrollSampleLimited : InfiniteScrollSample
{
    public override void OnUpdateItem(InfiniteScrollItemSample item)
    {
        var inside = item.index >= 0 && item.index < textureNames.Count;
        item.Node.SetActive(inside);
        if (inside) item.UpdateTexture(textureNames[item.index]);
    }
}
