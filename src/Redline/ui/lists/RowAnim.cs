using System.Numerics;
using Redline.Platform;

/// <summary>A bar of a sound-level display: its height wanders between 100 and 399 units, 0.2 s a step, for as long as it lives.</summary>
public class RowAnim : Behaviour
{
    public RectTransform? img;
    public float minHeight;

    protected override void OnStart()
    {
        img = Rect;
        minHeight = GameRandom.Range(100, 400);
        img!.SizeDelta = img.SizeDelta with { Y = minHeight };
        Anim();
    }

    public void Anim()
    {
        var target = new Vector2(img!.SizeDelta.X, GameRandom.Range(100, 400));
        img.SizeTo(target, 0.2f).OnComplete(Anim);
    }
}
