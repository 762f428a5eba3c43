using Redline.Platform;

/// <summary>One step of the guided tutorial: the control it lifts above the dimming and the panel explaining it.</summary>
public sealed class StepContent
{
    public Node? panel;
    public Node? button;

    /// <summary>A lever or the wheel: fingers are routed to the dashboard's elements only during such a step.</summary>
    public bool IsCarElement;
}
