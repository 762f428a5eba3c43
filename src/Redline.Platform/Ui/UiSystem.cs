using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// The runtime's UI: its canvases, the frame's draw list, hit testing and pointer routing. Touches go
/// to the topmost graphic under them and then up the tree to the first behaviour that handles them.
/// </summary>
public sealed class UiSystem
{
    /// <summary>How far a finger moves, in screen pixels, before a press becomes a drag.</summary>
    public const float DragThreshold = 8f;

    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = [];
    private readonly Dictionary<int, PointerState> pointers = [];
    private bool sorted = true;

    private sealed class PointerState
    {
        public readonly PointerEvent Event = new();
        public Behaviour? Pressed;
        public Behaviour? ClickReceiver;
        public Behaviour? DragReceiver;
        public Node? Hit;
    }

    private UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.AddInputSystem(RoutePointers);
        runtime.AddLateSystem(UpdateCanvases);
    }

    public static UiSystem Of(Runtime runtime) => runtime.Ui ??= new UiSystem(runtime);

    public static UiSystem Current => Of(Runtime.Current);

    public DrawList DrawList { get; } = new();
    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        sorted = false;
        UpdateCanvas(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void SortOrderChanged() => sorted = false;

    // Stable, so of two canvases with one sort order the later registered draws on top and is touched first.
    private void SortCanvases()
    {
        if (sorted) return;
        for (var i = 1; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var at = i;
            while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder)
            {
                canvases[at] = canvases[at - 1];
                at--;
            }
            canvases[at] = canvas;
        }
        sorted = true;
    }

    /// <summary>Sizes every canvas to the screen; layout reads these sizes.</summary>
    public void UpdateCanvases()
    {
        foreach (var canvas in canvases) UpdateCanvas(canvas);
    }

    private void UpdateCanvas(Canvas canvas)
    {
        var screen = runtime.ScreenSize;
        var scale = canvas.GetBehaviour<CanvasScaler>()?.ScaleFor(screen) ?? 1f;
        canvas.ScaleFactor = scale;
        if (canvas.Rect is { } rect) rect.RootSize = screen / scale;
    }

    /// <summary>The canvas a node draws under, or none.</summary>
    public static Canvas? CanvasOf(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetBehaviour<Canvas>() is { } canvas) return canvas;
        return null;
    }

    /// <summary>The product of the fade groups' alphas from the node up.</summary>
    public static float EffectiveAlpha(Node node)
    {
        var alpha = 1f;
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetBehaviour<FadeGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>Whether every fade group above the node lets its controls work.</summary>
    public static bool GroupsAllowInteraction(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.GetBehaviour<FadeGroup>() is { Enabled: true, Interactable: false }) return false;
        return true;
    }

    // ---- drawing ----

    /// <summary>Fills <see cref="DrawList"/> with this frame's UI, canvases in sort order.</summary>
    public void BuildDrawList()
    {
        SortCanvases();
        DrawList.Clear();
        foreach (var canvas in canvases)
            if (canvas.IsActiveAndEnabled) DrawNode(canvas.Node, canvas, 1f);
    }

    private void DrawNode(Node node, Canvas canvas, float alpha)
    {
        if (!node.ActiveInHierarchy) return;
        var behaviours = node.Behaviours;
        var clipped = false;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case FadeGroup { Enabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case Mask { Enabled: true } when node.Rect is { } rect:
                    DrawList.PushClip(UiGeometry.ScreenBounds(rect, canvas));
                    clipped = true;
                    break;
            }
        }
        if (alpha <= 0f)
        {
            if (clipped) DrawList.PopClip();
            return;
        }
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case Graphic { Enabled: true, IsAlive: true } graphic:
                    graphic.Draw(new UiDrawContext(DrawList, canvas, alpha));
                    break;
                // Through the UI camera, 3D items take their place in the UI's order; an overlay canvas
                // has no camera to see them by.
                case MeshRenderer { Enabled: true } or ParticleEmitter { Enabled: true } when canvas.RenderMode == RenderMode.Camera:
                    DrawList.Item3D(new UiItem3D(behaviours[i], canvas, alpha));
                    break;
            }
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GetBehaviour<Canvas>() is null) DrawNode(child, canvas, alpha);
        }
        if (clipped) DrawList.PopClip();
    }

    // ---- hit testing ----

    /// <summary>The topmost graphic under a screen point that takes touches, or none.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => Topmost<Graphic, GraphicTargets>(screenPoint, default, out _);

    public bool IsPointerOverUi(Vector2 screenPoint) => Raycast(screenPoint) is not null;

    public bool IsPointerOverUi(int fingerId) => pointers.TryGetValue(fingerId, out var state) && state.Hit is not null;

    /// <summary>
    /// The topmost target under a screen point, canvases from the top of the draw order down. Children draw
    /// after their parent and later siblings after earlier ones, so reverse pre-order meets the top first; a
    /// group that passes touches, or a mask the point is outside, hides its whole subtree.
    /// </summary>
    internal T? Topmost<T, TTargets>(Vector2 screenPoint, TTargets targets, out Canvas? hitCanvas)
        where T : class
        where TTargets : struct, IUiTargets<T>
    {
        SortCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            if (HitNode<T, TTargets>(canvas.Node, canvas, screenPoint, targets) is { } hit)
            {
                hitCanvas = canvas;
                return hit;
            }
        }
        hitCanvas = null;
        return null;
    }

    private static T? HitNode<T, TTargets>(Node node, Canvas canvas, Vector2 point, TTargets targets)
        where T : class
        where TTargets : struct, IUiTargets<T>
    {
        if (!node.ActiveInHierarchy) return null;
        var behaviours = node.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            switch (behaviours[i])
            {
                case FadeGroup { Enabled: true, BlocksTouches: false }:
                    return null;
                case Mask { Enabled: true } when node.Rect is { } rect && !UiGeometry.Contains(rect, canvas, point):
                    return null;
            }
        }
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.GetBehaviour<Canvas>() is not null) continue;
            if (HitNode<T, TTargets>(child, canvas, point, targets) is { } hit) return hit;
        }
        return targets.Own(node, canvas, point);
    }

    private readonly struct GraphicTargets : IUiTargets<Graphic>
    {
        public Graphic? Own(Node node, Canvas canvas, Vector2 point)
        {
            var behaviours = node.Behaviours;
            for (var i = behaviours.Count - 1; i >= 0; i--)
            {
                if (behaviours[i] is Graphic { Enabled: true, RaycastTarget: true } graphic && graphic.Hit(point, canvas)) return graphic;
            }
            return null;
        }
    }

    // ---- pointer routing ----

    private void RoutePointers()
    {
        var touches = runtime.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            switch (touch.Phase)
            {
                case TouchPhase.Began: Begin(touch); break;
                case TouchPhase.Moved or TouchPhase.Stationary: Move(touch); break;
                default: End(touch); break;
            }
        }
    }

    private void Begin(Touch touch)
    {
        if (!pointers.TryGetValue(touch.FingerId, out var state))
        {
            state = new PointerState();
            pointers[touch.FingerId] = state;
        }
        var hit = Raycast(touch.Position)?.Node;
        var e = state.Event;
        e.FingerId = touch.FingerId;
        e.Position = e.PressPosition = touch.Position;
        e.Delta = Vector2.Zero;
        e.PressedNode = e.HoveredNode = hit;
        e.IsDragging = false;
        e.EligibleForClick = true;
        state.Hit = hit;
        state.Pressed = Receiver<IPointerDownHandler>(hit);
        state.ClickReceiver = Receiver<IPointerClickHandler>(hit);
        state.DragReceiver = Receiver<IDragHandler>(hit);
        if (state.Pressed is IPointerDownHandler down) Call(down, e, static (h, e) => h.OnPointerDown(e));
    }

    private void Move(Touch touch)
    {
        if (!pointers.TryGetValue(touch.FingerId, out var state) || state.Hit is null && state.Pressed is null) return;
        var e = state.Event;
        e.Position = touch.Position;
        e.Delta = touch.DeltaPosition;
        if (state.DragReceiver is { IsAlive: true } receiver)
        {
            if (!e.IsDragging && Vector2.Distance(e.Position, e.PressPosition) >= DragThreshold)
            {
                e.IsDragging = true;
                e.EligibleForClick = false;
                if (receiver is IBeginDragHandler begin) Call(begin, e, static (h, e) => h.OnBeginDrag(e));
            }
            if (e.IsDragging && touch.Phase == TouchPhase.Moved) Call((IDragHandler)receiver, e, static (h, e) => h.OnDrag(e));
        }
    }

    private void End(Touch touch)
    {
        if (!pointers.TryGetValue(touch.FingerId, out var state)) return;
        var e = state.Event;
        e.Position = touch.Position;
        e.Delta = touch.DeltaPosition;
        // The finger is finished whatever a handler does, so no press or drag outlives its release.
        var (pressed, clicked, dragged) = (state.Pressed, state.ClickReceiver, state.DragReceiver);
        state.Pressed = state.ClickReceiver = state.DragReceiver = null;
        state.Hit = null;
        e.HoveredNode = Raycast(touch.Position)?.Node;
        if (pressed is { IsAlive: true } and IPointerUpHandler up) Call(up, e, static (h, e) => h.OnPointerUp(e));
        if (e.EligibleForClick && clicked is { IsAlive: true } and IPointerClickHandler click && Receiver<IPointerClickHandler>(e.HoveredNode) == clicked)
            Call(click, e, static (h, e) => h.OnPointerClick(e));
        if (e.IsDragging && dragged is { IsAlive: true } and IEndDragHandler endDrag) Call(endDrag, e, static (h, e) => h.OnEndDrag(e));
    }

    // Each handler on its own: one that throws is logged and the rest of the press still happens.
    private static void Call<THandler>(THandler handler, PointerEvent e, Action<THandler, PointerEvent> call)
    {
        try { call(handler, e); }
        catch (Exception exception) { Log.Exception(exception); }
    }

    /// <summary>The first enabled behaviour from the node up that handles T.</summary>
    private static Behaviour? Receiver<T>(Node? node) where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            var behaviours = n.Behaviours;
            for (var i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is T && behaviours[i] is { IsActiveAndEnabled: true } b) return b;
        }
        return null;
    }
}
