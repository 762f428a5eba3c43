using System.Numerics;
using Redline.Platform;

/// <summary>The tutorial's turn-signal stalk: no key or hazard to check; every swipe that counts is reported.</summary>
public class CarSignalTutorial : CarSignal
{
    public readonly UiEvent onRelease = new();

    public override void OnRelease(Vector2 position)
    {
        if (Swipe(position)) onRelease.Invoke();
    }
}
