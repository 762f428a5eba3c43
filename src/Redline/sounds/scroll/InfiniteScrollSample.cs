/*
 * Starts an infinite scroll and gives each item under this node a picture name chosen by its
 * index, now and whenever the item is moved.
 */
using Redline.Platform;

/// <summary>The sample driver: an endless pager whose items wrap round the list of picture names.</summary>
public class InfiniteScrollSample : Behaviour
{
    public List<string> textureNames = [];
    public InfiniteScroll? infiniteScroll;
    public ScrollPageControl? scrollPageControl;

    protected override void OnStart()
    {
        if (infiniteScroll is null) return;
        infiniteScroll.Setup();
        foreach (var item in Node.GetBehavioursInChildren<InfiniteScrollItemSample>(includeInactive: true))
        {
            item.Updated += OnUpdateItem;
            // Setup told the items their indexes before this handler was attached, so the first
            // pictures are asked for here.
            OnUpdateItem(item);
        }
        infiniteScroll.Enabled = true;
        if (scrollPageControl is not null) scrollPageControl.Enabled = true;
    }

    public virtual void OnUpdateItem(InfiniteScrollItemSample item)
    {
        // With five names, index -1 shows name 4; with no names the result is -1 and the item is
        // left alone.
        var at = ScrollPageControl.GetLoopIndex(item.index, textureNames.Count);
        if (at >= 0) item.UpdateTexture(textureNames[at]);
    }
}
