namespace Redline.Platform;

/// <summary>
/// A switch that flips when clicked. Its check mark <see cref="Graphic"/> is shown while on; in a
/// <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public sealed class Toggle : Pressable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;
    private Graphic? check;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, enabled while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => check;
        set
        {
            check = value;
            ShowCheck();
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn) group?.TurnOffOthers(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEvent e)
    {
        if (!IsInteractive || !e.EligibleForClick) return;
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ShowCheck();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowCheck();
        if (value) group?.TurnOffOthers(this);
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowCheck()
    {
        if (check is { IsAlive: true }) check.Enabled = isOn;
    }
}
