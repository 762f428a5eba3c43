using System.Numerics;
using Redline.Platform;

/// <summary>The tutorial's wiper stalk: no key to check; every swipe that counts is reported.</summary>
public class CarSwiperTutorial : CarGatNuoc
{
    public readonly UiEvent onRelease = new();

    public override void OnRelease(Vector2 position)
    {
        if (Swipe(position)) onRelease.Invoke();
    }
}
