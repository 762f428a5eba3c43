namespace Redline.Platform.Automation;

/// <summary>Node properties a script can check; written in lower case (<c>x</c>, <c>rotation</c>, …).</summary>
public enum PropName
{
    X,
    Y,
    Rotation,
    Scale,
    Alpha,
    Fill,
    Width,
    Height,
    Sprite,
    Interactable,
    Active,
}
