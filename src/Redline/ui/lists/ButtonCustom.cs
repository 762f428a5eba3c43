using Redline.Platform;

/// <summary>A press-and-hold button: click on press, hold every frame while pressed, release on lifting.</summary>
public class ButtonCustom : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public UiEvent onHold = new();
    public UiEvent onClick = new();
    public UiEvent onRelease = new();
    public bool isHolding;

    public void OnPointerDown(PointerEvent e)
    {
        onClick.Invoke();
        isHolding = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        isHolding = false;
        onRelease.Invoke();
    }

    protected override void OnUpdate()
    {
        if (isHolding) onHold.Invoke();
    }
}
