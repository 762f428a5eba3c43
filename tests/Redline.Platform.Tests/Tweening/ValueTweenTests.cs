/*
 * Checks the blending of floats, vectors, colours and rotations, and that a finished tween leaves
 * exactly its end value. The tweens read and write captured locals or a list, so the owner box
 * serves only as their target and its own value plays no part.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.Tweening;

[Collection(RuntimeCollection.Name)]
public sealed class ValueTweenTests
{
    private readonly TweenWorld world = new();
    private readonly Box owner = new();

    // Start and end values whose naive blend a + (b - a) · 1 misses the end by a rounding step.
    public static TheoryData<float, float> AwkwardPairs() => new() { { 0.1f, 0.7f }, { 1e-3f, 1234.567f }, { -3.3f, 0.30000001f }, { 7.77f, 0.1f } };

    [Theory]
    [MemberData(nameof(AwkwardPairs))]
    public void Float_ends_exactly_at_its_end_value(float from, float to)
    {
        var value = from;
        Tweens.To(owner, () => value, v => value = v, to, 0.3f);

        // Twenty steps of 1/60 make about 0.33 seconds, enough to pass the 0.3 duration and reach
        // the final write.
        world.Sample(20, 1f / 60f, () => value);

        // Compared without a tolerance on purpose, since a result off by one rounding step is what
        // this guards against.
        Assert.Equal(to, value);
    }

    [Theory]
    [MemberData(nameof(AwkwardPairs))]
    public void Vectors_and_colours_end_exactly_at_their_end_values(float from, float to)
    {
        // The pair is swapped between components, so each tween blends it in both directions at
        // once.
        var vector2 = new Vector2(from, to);
        var vector3 = new Vector3(from, to, from);
        var colour = new Color(from, to, from, to);
        Tweens.To(owner, () => vector2, v => vector2 = v, new Vector2(to, from), 0.3f);
        Tweens.To(owner, () => vector3, v => vector3 = v, new Vector3(to, from, to), 0.3f);
        Tweens.To(owner, () => colour, v => colour = v, new Color(to, from, to, from), 0.3f);

        // Sample serves only as a stepping loop here; its readings are dropped.
        world.Sample(20, 1f / 60f, () => 0);

        Assert.Equal(new Vector2(to, from), vector2);
        Assert.Equal(new Vector3(to, from, to), vector3);
        Assert.Equal(new Color(to, from, to, from), colour);
    }

    [Fact]
    public void Midway_values_blend_each_component()
    {
        var vector3 = new Vector3(0f, 10f, -4f);
        var colour = new Color(0f, 1f, 0.5f, 0f);
        var rotation = Quaternion.Identity;
        var end = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        Tweens.To(owner, () => vector3, v => vector3 = v, new Vector3(2f, 0f, 4f), 1f).SetEase(Ease.Linear);
        Tweens.To(owner, () => colour, v => colour = v, new Color(1f, 0f, 0.5f, 1f), 1f).SetEase(Ease.Linear);
        Tweens.To(owner, () => rotation, v => rotation = v, end, 1f).SetEase(Ease.Linear);

        world.Step(0.5f);

        Assert.Equal(new Vector3(1f, 5f, 0f), vector3);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), colour);
        // Halfway to a 90 degree turn is 45 degrees. For unit quaternions a dot product near 1
        // means the same rotation, which allows for rounding.
        var quarterTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Assert.True(Quaternion.Dot(quarterTurn, rotation) > 0.99999f);
    }

    [Fact]
    public void Fixed_value_tween_ignores_the_current_value()
    {
        var seen = new List<float>();
        // There is no getter: the start is the given 3, so halfway is 5. Every write lands in the
        // list, so two entries also show that creating the tween wrote nothing.
        Tweens.Value(owner, 3f, 7f, 1f, seen.Add).SetEase(Ease.Linear);

        world.Step(0.5f);
        world.Step(0.5f);

        Assert.Equal([5f, 7f], seen);
        Assert.False(Tweens.IsTweening(owner));
    }
}
