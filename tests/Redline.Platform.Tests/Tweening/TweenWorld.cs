namespace Redline.Platform.Tests.Tweening;

/// <summary>A fresh runtime made current for one test; its tween manager is stepped by hand.</summary>
public sealed class TweenWorld
{
    public TweenWorld()
    {
        Runtime = new Runtime();
        Runtime.MakeCurrent(Runtime);
    }

    public Runtime Runtime { get; }

    public TweenManager Manager => Runtime.Tweens;

    public void Step(float delta) => Manager.Step(delta, delta);

    /// <summary>Steps <paramref name="count"/> times by <paramref name="delta"/>, reading a value after each step.</summary>
    public List<T> Sample<T>(int count, float delta, Func<T> read)
    {
        var samples = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            Step(delta);
            samples.Add(read());
        }
        return samples;
    }
}

/// <summary>A plain target holding one value.</summary>
public sealed class Box
{
    public float Value;
}
