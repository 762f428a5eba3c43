using System.Numerics;

namespace Redline.Platform;

public enum RenderMode
{
    /// <summary>The UI is drawn over everything.</summary>
    Overlay = 0,

    /// <summary>The UI is composed through the UI camera, with 3D nodes under it drawn in tree order.</summary>
    Camera = 1,
}

/// <summary>
/// The root of a UI tree. Its rectangle fills the screen in layout units (the reference resolution the
/// scaler picks); canvases draw in sort order, later ones on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int sortOrder;

    public RenderMode RenderMode { get; set; } = RenderMode.Overlay;
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            sortOrder = value;
            UiSystem.Of(Node.Runtime).SortOrderChanged();
        }
    }

    /// <summary>Screen pixels per layout unit.</summary>
    public float ScaleFactor { get; internal set; } = 0.5f;

    protected internal override void OnEnabled()
    {
        // The canvas's rectangle is the whole screen in layout units.
        Rect?.Stretch();
        UiSystem.Of(Node.Runtime).Register(this);
    }
    protected internal override void OnDisabled() => UiSystem.Of(Node.Runtime).Unregister(this);

    /// <summary>Layout units of this canvas (origin at its centre) to screen pixels.</summary>
    public Vector2 ToScreen(Vector3 canvasPoint) => new Vector2(canvasPoint.X, canvasPoint.Y) * ScaleFactor + Screen.Size / 2;

    public Vector2 ToCanvas(Vector2 screenPoint) => (screenPoint - Screen.Size / 2) / ScaleFactor;
}
