using System.Numerics;

namespace Redline.Platform.Raylib;

internal enum PointerEventKind { Press, Move, Release }

/// <summary>The left button pressed or released, or the pointer moved, at a point in window pixels (top-left, y down).</summary>
internal readonly record struct PointerEvent(PointerEventKind Kind, Vector2 WindowPosition);
