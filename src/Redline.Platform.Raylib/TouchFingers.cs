namespace Redline.Platform.Raylib;

using System.Numerics;
using Raylib_cs;

/// <summary>
/// Touch points the window library reports, as fingers after the mouse's. Each point keeps its finger
/// while it stays down; a point that goes away lifts its finger where it was last seen.
/// </summary>
internal sealed class TouchFingers
{
    /// <summary>Clear of the mouse's finger 0 and the low ids scripts press with.</summary>
    public const int FirstFingerId = 10;
    private const int Slots = 10;
    private const int Free = -1;

    private readonly int[] pointIds = [.. Enumerable.Repeat(Free, Slots)];
    private readonly Vector2[] positions = new Vector2[Slots];
    private readonly bool[] seen = new bool[Slots];

    public void Read(Viewport viewport, InputState input)
    {
        Array.Clear(seen);
        var count = Math.Min(Raylib.GetTouchPointCount(), Slots);
        for (var i = 0; i < count; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            var position = viewport.ToScreen(Raylib.GetTouchPosition(i));
            var slot = Array.IndexOf(pointIds, id);
            if (slot < 0)
            {
                slot = Array.IndexOf(pointIds, Free);
                if (slot < 0 || !viewport.Contains(position)) continue;
                pointIds[slot] = id;
                positions[slot] = position;
                seen[slot] = true;
                input.FingerDown(FirstFingerId + slot, position);
                continue;
            }
            seen[slot] = true;
            position = viewport.Clamp(position);
            if (position == positions[slot]) continue;
            positions[slot] = position;
            input.FingerMove(FirstFingerId + slot, position);
        }
        for (var slot = 0; slot < Slots; slot++)
        {
            if (pointIds[slot] == Free || seen[slot]) continue;
            pointIds[slot] = Free;
            input.FingerUp(FirstFingerId + slot, positions[slot]);
        }
    }
}
