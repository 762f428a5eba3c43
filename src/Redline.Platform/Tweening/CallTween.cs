namespace Redline.Platform;

/// <summary>Writes nothing; calls its action each time it reaches its end.</summary>
internal sealed class CallTween(object? target, float duration, Action call) : Tween(target, duration)
{
    private protected override void Render(int cycle, float fraction) { }

    private protected override void Finished() => call();
}
