using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Lets a finger drag <see cref="Content"/> inside <see cref="Viewport"/> (put a <see cref="Mask"/> on the
/// viewport to clip it, and a graphic on the scroll view to catch touches between items). After release
/// the content glides on and slows by <see cref="DecelerationRate"/> per second; elastic content pulled
/// past an edge springs back. Both run in late update on unscaled time.
/// </summary>
public sealed class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    // Speeds below this many layout units per second count as stopped.
    private const float RestSpeed = 1f;
    private const float SnapDistance = 0.1f;
    private const float EdgeTolerance = 0.001f;

    private PointerEvent? drag;
    private Vector2 dragStartPointer;
    private Vector2 dragStartContent;
    private Vector2 lastPosition;
    private Vector2 lastNormalized;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; by default the scroll view's own rectangle.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public ScrollMovement MovementType { get; set; } = ScrollMovement.Elastic;

    /// <summary>Roughly the seconds elastic content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of its speed the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Layout units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging => drag is not null;

    /// <summary>The normalised position after every change.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>x: 0 shows the left edge, 1 the right; y: 1 shows the top, 0 the bottom.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform? View => Viewport ?? Rect;

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent e)
    {
        if (drag is not null || Content is null || !UiSystem.GroupsAllowInteraction(Node)) return;
        Tweens.Kill(this);
        drag = e;
        Velocity = Vector2.Zero;
        dragStartPointer = PointerInContentSpace(e.Position);
        dragStartContent = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEvent e)
    {
        if (drag != e || Content is not { } content) return;
        var moved = PointerInContentSpace(e.Position) - dragStartPointer;
        var position = dragStartContent + KeepEnabledAxes(moved);
        var offset = Offset(position - content.AnchoredPosition);
        switch (MovementType)
        {
            case ScrollMovement.Clamped:
                position += offset;
                break;
            case ScrollMovement.Elastic:
                var view = ViewBounds().Size;
                position += offset;
                position -= new Vector2(RubberBand(offset.X, view.X), RubberBand(offset.Y, view.Y));
                break;
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (drag == e) drag = null;
    }

    protected internal override void OnStart() => lastNormalized = NormalizedPosition;

    protected internal override void OnDisabled()
    {
        drag = null;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnLateUpdate()
    {
        if (Content is not { } content) return;
        var deltaTime = Time.UnscaledDeltaTime;
        if (deltaTime <= 0f) return;
        if (Velocity != Vector2.Zero && drag is null && TouchBeganInside()) StopMovement();

        var position = content.AnchoredPosition;
        if (drag is null)
        {
            var offset = Offset(Vector2.Zero);
            if (offset != Vector2.Zero || Velocity != Vector2.Zero)
            {
                var velocity = Velocity;
                var moved = new Vector2(Glide(0, position.X, offset.X, ref velocity.X, deltaTime), Glide(1, position.Y, offset.Y, ref velocity.Y, deltaTime));
                if (MovementType == ScrollMovement.Clamped)
                {
                    var clamp = Offset(moved - position);
                    if (clamp.X != 0f) velocity.X = 0f;
                    if (clamp.Y != 0f) velocity.Y = 0f;
                    moved += clamp;
                }
                Velocity = velocity;
                SetContentPosition(moved);
            }
        }
        else if (Inertia)
        {
            // Eased toward the latest frame's speed, so the release keeps the finger's recent pace.
            var frameVelocity = (position - lastPosition) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, frameVelocity, Math.Min(1f, deltaTime * 10f));
        }
        lastPosition = content.AnchoredPosition;

        var normalized = NormalizedPosition;
        if (normalized != lastNormalized)
        {
            lastNormalized = normalized;
            OnValueChanged.Invoke(normalized);
        }
    }

    private float Glide(int axis, float position, float offset, ref float speed, float deltaTime)
    {
        if (!AxisEnabled(axis))
        {
            speed = 0f;
            return position;
        }
        if (MovementType == ScrollMovement.Elastic && offset != 0f)
        {
            var target = position + offset;
            var result = SmoothDamp.Step(position, target, ref speed, Elasticity, deltaTime);
            if (Math.Abs(target - result) >= SnapDistance) return result;
            speed = 0f;
            return target;
        }
        if (!Inertia)
        {
            speed = 0f;
            return position;
        }
        speed *= MathF.Pow(DecelerationRate, deltaTime);
        if (Math.Abs(speed) < RestSpeed) speed = 0f;
        return position + speed * deltaTime;
    }

    private bool TouchBeganInside()
    {
        var touches = Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase != TouchPhase.Began) continue;
            var hit = UiSystem.Current.Raycast(touches[i].Position)?.Node;
            if (hit is not null && (hit == Node || hit.IsDescendantOf(Node))) return true;
        }
        return false;
    }

    private Vector2 KeepEnabledAxes(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    private bool AxisEnabled(int axis) => axis == 0 ? Horizontal : Vertical;

    // How far the content, moved by 'delta', must move back to sit inside the viewport.
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == ScrollMovement.Unrestricted) return Vector2.Zero;
        var view = ViewBounds();
        var content = ContentBounds(view);
        var (min, max) = (content.Min + delta, content.Max + delta);
        var offset = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if (!AxisEnabled(axis)) continue;
            if (min[axis] > view.Min[axis]) offset[axis] = view.Min[axis] - min[axis];
            else if (max[axis] < view.Max[axis]) offset[axis] = view.Max[axis] - max[axis];
            // Rounding leaves content that sits on an edge a hair off it.
            if (Math.Abs(offset[axis]) < EdgeTolerance) offset[axis] = 0f;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        var view = ViewBounds();
        var content = ContentBounds(view);
        var hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0f) return axis == 0 ? 0f : 1f;
        return (view.Min[axis] - content.Min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content) return;
        var view = ViewBounds();
        var bounds = ContentBounds(view);
        var hidden = bounds.Size[axis] - view.Size[axis];
        if (hidden <= 0f) return;
        var position = content.AnchoredPosition;
        position[axis] += view.Min[axis] - value * hidden - bounds.Min[axis];
        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        if (Content is { } content && content.AnchoredPosition != position) content.AnchoredPosition = position;
    }

    private Vector2 PointerInContentSpace(Vector2 screen)
    {
        if (Content?.Parent is not RectTransform parent || UiSystem.CanvasOf(Node) is not { } canvas) return screen;
        if (!Matrix4x4.Invert(parent.WorldMatrix, out var inverse)) return screen;
        var local = Vector3.Transform(new Vector3(canvas.ToCanvas(screen), 0f), inverse);
        return new Vector2(local.X, local.Y);
    }

    private ScrollBounds ViewBounds() =>
        View is { } view && Content?.Parent is RectTransform parent ? ScrollBounds.OfView(view, parent) : default;

    private ScrollBounds ContentBounds(ScrollBounds view) => Content is { } content ? ScrollBounds.OfContent(content, view) : view;

    // How far past the edge content pulled by 'overStretch' shows: less and less, never a whole view.
    private static float RubberBand(float overStretch, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (Math.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * Math.Sign(overStretch);
}
