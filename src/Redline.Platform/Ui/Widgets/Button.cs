namespace Redline.Platform;

/// <summary>
/// Fires <see cref="OnClick"/> when a finger lifts over the same button it pressed without having
/// dragged. Drags go on to the first drag handler above (a scroll view), so lists still scroll.
/// </summary>
public sealed class Button : Pressable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractive && e.EligibleForClick) OnClick.Invoke();
    }
}
