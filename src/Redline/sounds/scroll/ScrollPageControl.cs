/*
 * Keeps a content node aligned to pages of width unit, with page i at x = -unit * i. Buttons,
 * finished drags and the timer all end in ScrollToTargetIndex, which limits the index, starts the
 * ScrollInternal routine and tells buttons, toggles and page items of the new target at once,
 * before the movement is over. SetTargetIndex does the same without animation. While the routine
 * runs the scroll view is disabled, and this also keeps new drags and the timer out.
 */
using System.Collections;
using System.Numerics;
using Redline.Platform;

/// <summary>
/// Turns a horizontal scroll view into a pager: drags and the previous / next buttons move by whole pages
/// with an eased animation, page indicators follow, an optional timer turns the pages, and the pager is
/// limited to its pages or endless. Put it on the scroll view's node before the scroll view: it takes the
/// drags and hands them on.
/// </summary>
public class ScrollPageControl : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float unit = 1000;
    public int length = 1;
    public bool limited = true;
    public float dragThreshold = 40;
    /// <summary>
    /// Seconds for one whole page; shorter or longer ways take their share, so half a page takes
    /// 0.175.
    /// </summary>
    public float durationPerUnit = 0.35f;
    public Func<float, float> curve = t => Easing.Evaluate(Ease.OutCubic, t);
    /// <summary>
    /// Seconds of rest before the pager turns by itself; 0 or less switches this off.
    /// </summary>
    public float autoTime;
    public RectTransform? m_Content;
    public Button? m_PrevButton;
    public Button? m_NextButton;
    public Toggle? m_OriginalToggle;
    public Node? tfParent;

    /// <summary>
    /// The page being moved to, not the one in view: GetCurrentIndex reads that from the content.
    /// When not limited, it may be negative or beyond length.
    /// </summary>
    public int targetIndex;
    public List<Toggle> m_Toggles = [];
    public List<IScrollPageItem> m_PageItems = [];
    public ScrollView? m_ScrollRect;
    private Vector2 m_BeginDragPos;
    private int m_BeginDragIndex;
    private Routine? m_Scrolling;
    private bool m_IsDragging;
    private float m_Accum;
    private bool m_IsSetupped;

    public int TargetIndex => targetIndex;
    public RectTransform? Content => m_Content;

    protected override void OnStart() => Setup();

    public void Setup()
    {
        if (m_IsSetupped) return;
        m_IsSetupped = true;
        if (m_OriginalToggle is not null)
            for (var i = 0; i < length; i++)
            {
                var toggle = Spawner.Spawn(m_OriginalToggle, tfParent);
                toggle.Node.SetActive(true);
                toggle.Interactable = false;
                m_Toggles.Add(toggle);
            }
        m_PrevButton?.OnClick.Add(() => ScrollToTargetIndex(GetCurrentIndex() - 1));
        m_NextButton?.OnClick.Add(() => ScrollToTargetIndex(GetCurrentIndex() + 1));
        // The page items are collected once, so those added under the content later are not told
        // of target changes.
        m_PageItems = m_Content is null ? [] : [.. m_Content.Node.GetBehavioursInChildren<IScrollPageItem>(includeInactive: true)];
        m_ScrollRect ??= GetBehaviour<ScrollView>();
        // Comes last because it sets the toggles and calls the page items gathered above.
        SetTargetIndex(0);
    }

    public void Clear()
    {
        if (!m_IsSetupped) return;
        foreach (var toggle in m_Toggles) Node.Destroy(toggle.Node);
        m_Toggles.Clear();
        m_IsSetupped = false;
    }

    public void SetTargetIndex(int index)
    {
        targetIndex = Clamp(index);
        StopScrolling();
        if (m_Content is not null) m_Content.AnchoredPosition = new Vector2(-unit * targetIndex, m_Content.AnchoredPosition.Y);
        OnTargetIndexChanged();
    }

    public void ScrollToTargetIndex(int index)
    {
        targetIndex = Clamp(index);
        // The running animation is stopped first, so two routines never move the content together;
        // the new one starts from wherever the content stands.
        StopScrolling();
        m_Scrolling = StartRoutine(ScrollInternal());
        OnTargetIndexChanged();
    }

    /// <summary>The page nearest the content; a position exactly half-way belongs to the lower page.</summary>
    public int GetCurrentIndex()
    {
        var x = m_Content?.AnchoredPosition.X ?? 0f;
        // With unit 1000, x = -1400 gives 0.9, rounded up to page 1; -1500 gives exactly 1, still
        // page 1; -1501 gives page 2.
        return (int)MathF.Ceiling((-0.5f * unit - x) / unit);
    }

    /// <summary>Wraps an index into 0…max − 1; none (−1, logged) for a max of 0.</summary>
    public static int GetLoopIndex(int index, int max)
    {
        if (max == 0)
        {
            Log.Error("ゼロで割れません！！");
            return -1;
        }
        // The remainder keeps the sign of the index: -7 with a max of 5 gives -2, which becomes 3.
        var wrapped = index % max;
        return wrapped < 0 ? wrapped + max : wrapped;
    }

    public void OnBeginDrag(PointerEvent e)
    {
        if (m_ScrollRect is not { Enabled: true } view) return;
        m_BeginDragPos = e.Position;
        // The page is noted before the content moves, since EndDrag counts from it.
        m_BeginDragIndex = GetCurrentIndex();
        m_IsDragging = true;
        view.OnBeginDrag(e);
    }

    public void OnDrag(PointerEvent e)
    {
        if (m_IsDragging) m_ScrollRect?.OnDrag(e);
    }

    public void OnEndDrag(PointerEvent e)
    {
        // A drag that was refused at its beginning must not turn a page at its end.
        if (!m_IsDragging) return;
        m_ScrollRect?.OnEndDrag(e);
        // Stops the view's own movement after release, which would otherwise pull against the page
        // animation.
        m_ScrollRect?.StopMovement();
        EndDrag(e.Position.X - m_BeginDragPos.X);
    }

    /// <summary>A drag that ended <paramref name="distance"/> pixels to the right of where it began.</summary>
    public void EndDrag(float distance)
    {
        // However long the drag, it turns one page at most. With a threshold of 40, a distance of
        // -60 goes to the next page and 60 to the previous one, while 40 or less returns to the
        // page it began on.
        var target = MathF.Abs(distance) > dragThreshold ? m_BeginDragIndex + (distance < 0 ? 1 : -1) : m_BeginDragIndex;
        ScrollToTargetIndex(target);
        m_IsDragging = false;
    }

    /// <summary>Begins a drag as the pointer would, when the scroll view takes drags.</summary>
    public bool BeginDrag()
    {
        if (m_ScrollRect is not { Enabled: true }) return false;
        m_BeginDragIndex = GetCurrentIndex();
        m_IsDragging = true;
        return true;
    }

    private void OnTargetIndexChanged()
    {
        if (m_PrevButton is not null) m_PrevButton.Interactable = !limited || targetIndex > 0;
        if (m_NextButton is not null) m_NextButton.Interactable = !limited || targetIndex < length - 1;
        if (m_Toggles.Count > 0)
        {
            // An endless pager's target can lie outside the toggles: with five of them, target -1
            // lights number 4.
            var lit = GetLoopIndex(targetIndex, m_Toggles.Count);
            for (var i = 0; i < m_Toggles.Count; i++) m_Toggles[i].IsOn = i == lit;
        }
        foreach (var item in m_PageItems)
        {
            item.targetPageIndex = targetIndex;
            item.OnTargetPageChanged();
        }
    }

    private IEnumerator ScrollInternal()
    {
        if (m_ScrollRect is not null) m_ScrollRect.Enabled = false;
        var from = m_Content?.AnchoredPosition.X ?? 0f;
        var to = -unit * targetIndex;
        // When the content is already in place the duration is 0, so the loop, and with it the
        // division by duration, is skipped.
        var duration = durationPerUnit * MathF.Abs(to - from) / unit;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.DeltaTime;
            // The last frame may overshoot the duration, so the progress given to the curve is
            // held at 1.
            Place(from + (to - from) * curve(Math.Min(1f, elapsed / duration)));
            yield return null;
        }
        // Lands exactly on the page, even if the curve does not end at 1.
        Place(to);
        if (m_ScrollRect is not null) m_ScrollRect.Enabled = true;
        // Null marks the pager as idle, which the timer in OnUpdate waits for.
        m_Scrolling = null;
    }

    protected override void OnUpdate()
    {
        if (autoTime > 0 && m_ScrollRect is { Enabled: true } && m_Scrolling is null && !m_IsDragging)
        {
            m_Accum += Time.DeltaTime;
            if (m_Accum <= autoTime) return;
            // On the last page of a limited pager the index is clamped, so the timer stays there
            // and does not return to the first.
            ScrollToTargetIndex(GetCurrentIndex() + 1);
        }
        // Reached after a turn and also whenever the pager is busy or the timer is off, so a drag
        // or an animation makes the wait start anew.
        m_Accum = 0;
    }

    protected override void OnDisabled() => m_Accum = 0;

    private void Place(float x)
    {
        if (m_Content is not null) m_Content.AnchoredPosition = new Vector2(x, m_Content.AnchoredPosition.Y);
    }

    private void StopScrolling()
    {
        if (m_Scrolling is null) return;
        StopRoutine(m_Scrolling);
        m_Scrolling = null;
        // A stopped routine never reaches its own closing lines, so the scroll view is enabled
        // here; otherwise it would refuse drags from then on.
        if (m_ScrollRect is not null) m_ScrollRect.Enabled = true;
    }

    /// <summary>
    /// The inner Max keeps the upper bound at 0 for a length of 0, as Math.Clamp throws when its
    /// maximum is below its minimum.
    /// </summary>
    private int Clamp(int index) => limited ? Math.Clamp(index, 0, Math.Max(0, length - 1)) : index;
}
