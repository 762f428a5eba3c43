/*
 * Checks which way rotation tweens turn and in which space they write. Each test builds a node,
 * starts a tween and advances a TweenWorld, either sampling angles along the way or stepping once
 * to the end. Angles are compared after wrapping, so a difference of whole turns does not matter.
 * The path tests are needed because different modes can end at the same angle.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.Tweening;

[Collection(RuntimeCollection.Name)]
public sealed class RotationTweenTests
{
    private readonly TweenWorld world = new();

    /// <summary>A linear one-second turn about Z from <paramref name="startZ"/>, read at each quarter second.</summary>
    [Theory]
    [InlineData(RotateMode.Shortest, 350f, 10f, new[] { 355f, 0f, 5f, 10f })]
    [InlineData(RotateMode.Shortest, 0f, -240f, new[] { 30f, 60f, 90f, 120f })]
    [InlineData(RotateMode.Beyond360, 0f, -240f, new[] { 300f, 240f, 180f, 120f })]
    [InlineData(RotateMode.Beyond360, 350f, 10f, new[] { 265f, 180f, 95f, 10f })]
    [InlineData(RotateMode.Additive, 30f, -240f, new[] { 330f, 270f, 210f, 150f })]
    [InlineData(RotateMode.Additive, 0f, 720f, new[] { 180f, 0f, 180f, 0f })]
    public void Turns_the_way_its_mode_says(RotateMode mode, float startZ, float argumentZ, float[] quarters)
    {
        var transform = new Node("n").Transform;
        transform.LocalEulerAngles = new Vector3(0f, 0f, startZ);
        // From 0 to -240, Shortest goes up 120, reading 30, 60, 90, 120, while Beyond360 goes down
        // the full 240, reading 300, 240, 180, 120. Additive treats the argument as an amount to
        // add: 30 with -240 loses 60 per quarter and ends at 150.
        transform.LocalRotateTo(new Vector3(0f, 0f, argumentZ), 1f, mode).SetEase(Ease.Linear);

        var seen = world.Sample(4, 0.25f, () => transform.LocalEulerAngles.Z);

        for (var i = 0; i < 4; i++) AssertAngle(quarters[i], seen[i]);
    }

    [Fact]
    public void Shortest_turn_across_zero_never_swings_through_the_far_side()
    {
        var transform = new Node("n").Transform;
        transform.LocalEulerAngles = new Vector3(0f, 0f, 350f);
        transform.LocalRotateTo(new Vector3(0f, 0f, 10f), 1f);

        // Wrapping turns 350 into -10, so the short way runs from -10 to 10. The long way would
        // pass through 180 and fail the range.
        var seen = world.Sample(60, 1f / 60f, () => Angles.Wrap180(transform.LocalEulerAngles.Z));

        Assert.All(seen, z => Assert.InRange(z, -10.01f, 10.01f));
    }

    /// <summary>The parent is turned 90° about Z, so world and local angles differ by 90°.</summary>
    [Theory]
    [InlineData(false, RotateMode.Shortest, 30f, 300f)]
    [InlineData(true, RotateMode.Shortest, 120f, 30f)]
    [InlineData(false, RotateMode.Beyond360, 30f, 300f)]
    [InlineData(true, RotateMode.Beyond360, 120f, 30f)]
    [InlineData(false, RotateMode.Additive, 120f, 30f)]
    [InlineData(true, RotateMode.Additive, 120f, 30f)]
    public void World_and_local_turns_write_their_own_space(bool local, RotateMode mode, float worldZ, float localZ)
    {
        var parent = new Node("parent");
        parent.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var transform = new Node("child", parent).Transform;
        var euler = new Vector3(0f, 0f, 30f);
        // World 30 under a parent at 90 means local -60, read as 300, while local 30 means world
        // 120. Additive gives 120 and 30 in both spaces, since the child starts unturned and all
        // turns share the Z axis.
        var tween = local ? transform.LocalRotateTo(euler, 1f, mode) : transform.RotateTo(euler, 1f, mode);

        world.Step(1f);

        Assert.False(tween.IsActive);
        AssertAngle(worldZ, transform.EulerAngles.Z);
        AssertAngle(localZ, transform.LocalEulerAngles.Z);
    }

    [Fact]
    public void Quaternion_turn_ends_at_the_given_rotation()
    {
        var transform = new Node("n").Transform;
        var end = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1f, 2f, 3f)), 2f);
        transform.RotateQuaternionTo(end, 0.5f);

        // The step runs past the half-second duration, so the tween must stop at its end and not
        // overshoot.
        world.Step(0.6f);

        // Without Abs, this demands the same sign as well as the same rotation.
        Assert.True(Quaternion.Dot(end, transform.Rotation) > 0.99999f);
    }

    /// <summary>
    /// The difference is wrapped, not the angles, so 359.99 against 0 counts as -0.01.
    /// </summary>
    private static void AssertAngle(float expected, float actual) =>
        Assert.InRange(Angles.Wrap180(actual - expected), -0.05f, 0.05f);
}
