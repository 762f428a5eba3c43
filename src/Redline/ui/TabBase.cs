using Redline.Platform;

/// <summary>A tab panel shown and hidden through its group.</summary>
public class TabBase : Behaviour
{
    public FadeGroup? groupTab;

    public virtual void OnInit() { }
    public virtual void OnShowTab() => FrameWorkUtility.SetActive(groupTab, true, 0);
    public virtual void OnHideTab() => FrameWorkUtility.SetActive(groupTab, false, 0);
}

/// <summary>Binds a toggle to a tab: on shows it, off hides it.</summary>
public class TabToggle : Behaviour
{
    public Toggle? toggle;
    public TabBase? tab;

    protected override void OnCreated()
    {
        toggle ??= GetBehaviour<Toggle>();
        toggle?.OnValueChanged.Add(OnToggle);
    }

    private void OnToggle(bool isOn)
    {
        if (isOn) tab?.OnShowTab();
        else tab?.OnHideTab();
    }
}
