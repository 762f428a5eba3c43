/*
 * Runs one routine per scaler that waits for the parent's size to settle, reads it along Axis, and
 * writes the scaled result to this node's SizeDelta. The subclasses only choose the axis. Children
 * wait on their parent's isEndCoroutine, so that flag must be raised only after the size is
 * written.
 */
using System.Collections;
using System.Numerics;
using Redline.Platform;

/// <summary>
/// Sizes a node along one axis as a fraction of its parent, once, after the parent has been sized:
/// a cascade settles one level per frame.
/// </summary>
public abstract class UIObjectScale : SetupBehaviour
{
    public float Scale = 1f;
    public bool isEndCoroutine;

    /// <summary>The axis this scaler sizes: 0 for width, 1 for height.</summary>
    protected abstract int Axis { get; }

    protected override void OnStart() => StartRoutine(nameof(StartScale));

    public IEnumerator StartScale()
    {
        isEndCoroutine = false;
        var parent = Node.Parent?.Rect;
        if (parent is null || Rect is not { } rect) yield break;
        float source;
        var sameAxis = parent.Node.Behaviours.OfType<UIObjectScale>().FirstOrDefault(s => s.Axis == Axis);
        var otherAxis = parent.Node.Behaviours.OfType<UIObjectScale>().FirstOrDefault(s => s.Axis != Axis);
        if (parent.Node.Tag == "Background")
        {
            // A parent tagged Background is not awaited through a scaler; a non-zero size is taken
            // as the sign that it has been laid out.
            yield return Wait.Until(() => Pick(parent.Size) != 0);
            source = Pick(parent.Size);
        }
        else if (otherAxis is not null)
        {
            yield return Wait.Until(() => otherAxis.isEndCoroutine);
            // One more frame passes after the parent's scaler has finished before its size is
            // read.
            yield return null;
            source = Pick(parent.Size);
        }
        else if (sameAxis is not null)
        {
            yield return Wait.Until(() => sameAxis.isEndCoroutine);
            yield return null;
            // SizeDelta is the very value the parent's scaler on this axis has just written.
            source = Pick(parent.SizeDelta);
        }
        else
        {
            yield return null;
            source = Pick(parent.SizeDelta);
        }
        var size = rect.SizeDelta;
        // Only this axis changes: a height scaler with Scale 0.5 under a source of 800 sets Y to
        // 400 and leaves X alone.
        rect.SizeDelta = Axis == 0 ? new Vector2(source * Scale, size.Y) : new Vector2(size.X, source * Scale);
        isEndCoroutine = true;
    }

    private float Pick(Vector2 v) => Axis == 0 ? v.X : v.Y;
}

public class UIObjectScaleByHeight : UIObjectScale
{
    protected override int Axis => 1;
}

public class UIObjectScaleByWidth : UIObjectScale
{
    protected override int Axis => 0;
}
