/*
 * Runs one scenario over four UI tweens: each must reach its target, and a second run must stop
 * where it is when killed through its owner. The kind picks the owner, a reader for the animated
 * value and a function that starts the tween.
 */
using Xunit;

namespace Redline.Platform.Tests.Ui;

public class UiTweenTests
{
    public enum Kind { GroupFade, GraphicColor, GraphicFade, Fill }

    [Theory]
    [InlineData(Kind.GroupFade)]
    [InlineData(Kind.GraphicColor)]
    [InlineData(Kind.GraphicFade)]
    [InlineData(Kind.Fill)]
    public void Ui_tweens_reach_their_end_and_die_with_their_component(Kind kind)
    {
        using var world = new UiWorld();
        var node = world.Box("Gauge", 0, 0, 100, 100);
        var image = node.AddBehaviour<Image>();
        var group = node.AddBehaviour<FadeGroup>();
        image.Color = new Color(1f, 1f, 1f, 1f);
        image.FillAmount = 1f;
        object owner = kind == Kind.GroupFade ? group : image;
        Func<float> read = kind switch
        {
            Kind.GroupFade => () => group.Alpha,
            Kind.GraphicColor => () => image.Color.G,
            Kind.GraphicFade => () => image.Color.A,
            _ => () => image.FillAmount,
        };
        Func<Tween> start = kind switch
        {
            Kind.GroupFade => () => group.FadeTo(0.2f, 1f),
            Kind.GraphicColor => () => image.ColorTo(new Color(1f, 0.2f, 1f), 1f),
            Kind.GraphicFade => () => image.FadeTo(0.2f, 1f),
            _ => () => image.FillTo(0.2f, 1f),
        };

        start();
        // A little over the one second duration, so the tween has finished.
        world.Host.StepSeconds(1.2);
        Assert.Equal(0.2f, read(), 4);

        // A second run, killed halfway through by its component.
        var tween = start();
        // The value is put back to 1 after the tween is created, so the range check below holds
        // only if the tween takes its starting value later, once frames run.
        if (kind == Kind.Fill) image.FillAmount = 1f; else if (kind == Kind.GroupFade) group.Alpha = 1f; else image.Color = Color.White;
        world.Host.StepSeconds(0.5);
        var halfway = read();
        // Exactly one tween belongs to the owner, as the first has ended.
        Assert.Equal(1, Tweens.Kill(owner));
        world.Host.StepSeconds(1);

        Assert.False(tween.IsActive);
        Assert.Equal(halfway, read());
        Assert.InRange(halfway, 0.21f, 0.99f);
    }
}
