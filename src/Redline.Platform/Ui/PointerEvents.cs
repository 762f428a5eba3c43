using System.Numerics;

namespace Redline.Platform;

/// <summary>One finger's press as the UI sees it; positions in screen pixels.</summary>
public sealed class PointerEvent
{
    public int FingerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The node the press began on (the topmost hit), or none when it began outside the UI.</summary>
    public Node? PressedNode { get; internal set; }

    /// <summary>The topmost node under the finger now.</summary>
    public Node? HoveredNode { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>A press becomes a click when released over the same receiver without having dragged.</summary>
    public bool EligibleForClick { get; internal set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }
public interface IDragHandler { void OnDrag(PointerEvent e); }
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }
