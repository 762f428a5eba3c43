using System.Collections;
using Redline.Platform;

/// <summary>A sample item: shows the picture it is given on every picture element it has, once loaded.</summary>
public class InfiniteScrollItemSample : Behaviour, IInfiniteScrollItem
{
    public int index { get; set; }

    public event Action<InfiniteScrollItemSample>? Updated;

    private Routine? updating;

    public void OnUpdateItem() => Updated?.Invoke(this);

    public void UpdateTexture(string name)
    {
        StopRoutine(updating);
        foreach (var image in Node.GetBehavioursInChildren<Image>()) image.Sprite = null;
        updating = StartRoutine(Show(name));
    }

    private IEnumerator Show(string name)
    {
        yield return TextureManager.LoadTexture(name);
        var sprite = TextureManager.GetTexture(name);
        foreach (var image in Node.GetBehavioursInChildren<Image>()) image.Sprite = sprite;
        updating = null;
    }
}
