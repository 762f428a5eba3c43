namespace Redline.Platform;

/// <summary>An invisible touch area over the scene that turns an <see cref="OrbitRig"/> by dragging.</summary>
public sealed class OrbitSurface : Graphic, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public OrbitRig? Rig { get; set; }

    public void OnBeginDrag(PointerEvent e) => Rig?.BeginDrag();
    public void OnDrag(PointerEvent e) => Rig?.Drag(e.Delta);
    public void OnEndDrag(PointerEvent e) => Rig?.EndDrag();

    protected internal override void Draw(UiDrawContext context) { }
}
