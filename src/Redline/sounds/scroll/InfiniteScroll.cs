/*
 * Recycles a fixed ring of item nodes along a moving content node. Setup spawns the nodes and
 * gives them indexes from 0; after that OnUpdate compares the content's position with m_FilledSize
 * and moves nodes from one end of m_Items to the other. Each move goes through OnUpdateItem, which
 * tells the item its index and then raises ItemUpdated. Until Setup has run, and again after
 * Clear, OnUpdate does nothing.
 */
using System.Numerics;
using Redline.Platform;

/// <summary>
/// An endless list with a fixed number of item nodes: the node that leaves one edge moves to the other and
/// is told its new index. Indexes may go below zero or past any data; the item decides what to show.
/// </summary>
public class InfiniteScroll : Behaviour
{
    public int instantateItemCount = 9;
    public float offset;
    public bool isHorizontal = true;
    public RectTransform? m_OriginalItem;
    public RectTransform? m_Content;

    public LinkedList<RectTransform> m_Items = new();
    public Dictionary<RectTransform, IInfiniteScrollItem> m_ItemComponents = [];
    /// <summary>
    /// Distance already recycled: it moves by one item size with each step of m_CurrentItemIndex,
    /// the index of the first node in m_Items. The two must change together.
    /// </summary>
    public float m_FilledSize;
    public int m_CurrentItemIndex;
    private bool m_IsSetupped;

    public event Action<int, RectTransform>? ItemUpdated;

    private Vector2 Direction => isHorizontal ? new Vector2(1, 0) : new Vector2(0, -1);

    private float ItemSize => m_OriginalItem is null ? 0 : isHorizontal ? m_OriginalItem.SizeDelta.X : m_OriginalItem.SizeDelta.Y;

    public LinkedList<RectTransform> GetListItem() => m_Items;

    public void Setup()
    {
        // Without an original item the flag stays false, so Setup can be called again once one is
        // set.
        if (m_IsSetupped || m_OriginalItem is null) return;
        m_IsSetupped = true;
        for (var number = 0; number < instantateItemCount; number++)
        {
            var node = Spawner.Spawn(m_OriginalItem.Node, m_Content?.Node);
            node.Name = "item " + number;
            node.SetActive(true);
            var rect = node.Rect!;
            rect.AnchoredPosition = Direction * ItemSize * number;
            m_Items.AddLast(rect);
            if (node.GetBehaviour<IInfiniteScrollItem>() is { } item)
            {
                m_ItemComponents[rect] = item;
                OnUpdateItem(number, rect);
            }
        }
    }

    public void Clear()
    {
        if (!m_IsSetupped) return;
        foreach (var item in m_Items) Node.Destroy(item.Node);
        m_Items.Clear();
        m_ItemComponents.Clear();
        // The content keeps its position; after a new Setup, OnUpdate moves the fresh nodes to
        // wherever it stands.
        m_FilledSize = 0;
        m_CurrentItemIndex = 0;
        m_IsSetupped = false;
    }

    public void OnUpdateItem(int index, RectTransform node)
    {
        // A node without an item component is still moved, but neither it nor ItemUpdated hears of
        // it.
        if (!m_ItemComponents.TryGetValue(node, out var item)) return;
        item.index = index;
        item.OnUpdateItem();
        ItemUpdated?.Invoke(index, node);
    }

    protected override void OnUpdate()
    {
        if (!m_IsSetupped || m_Content is null || m_Items.Count == 0) return;
        var size = ItemSize;
        // With a size of 0 the loops below would never change m_FilledSize and could run for ever.
        if (size <= 0) return;
        // The sign of Y is turned so that scrolling forward lowers p in both directions.
        var p = isHorizontal ? m_Content.AnchoredPosition.X : -m_Content.AnchoredPosition.Y;
        // With size 100, offset 0 and nine items, p = -150 is below -100: the first node goes to
        // index 9 at 900, and m_FilledSize becomes 100. The sum is then -50, inside the band, so
        // both loops rest. A long jump takes several turns in one frame.
        while (p + m_FilledSize < -size - offset)
        {
            m_FilledSize += size;
            var first = m_Items.First!;
            m_Items.RemoveFirst();
            m_Items.AddLast(first);
            var index = m_CurrentItemIndex + instantateItemCount;
            first.Value.AnchoredPosition = Direction * size * index;
            OnUpdateItem(index, first.Value);
            m_CurrentItemIndex++;
        }
        while (p + m_FilledSize > -offset)
        {
            m_FilledSize -= size;
            var last = m_Items.Last!;
            m_Items.RemoveLast();
            m_Items.AddFirst(last);
            // Lowered before use, unlike the forward loop, because the node takes the place before
            // the present first one: from 0 it becomes -1.
            m_CurrentItemIndex--;
            last.Value.AnchoredPosition = Direction * size * m_CurrentItemIndex;
            OnUpdateItem(m_CurrentItemIndex, last.Value);
        }
    }
}
