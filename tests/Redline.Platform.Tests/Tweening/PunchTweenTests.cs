/*
 * Runs one-second punch tweens on a node's transform and judges the sampled motion. Most tests
 * place the transform, start a punch, let TweenWorld advance in small fixed steps while reading a
 * value after each, and check the extremes and the end. Scale and position share helpers chosen by
 * a kind string, while rotation is measured as an angle from its start.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.Tweening;

[Collection(RuntimeCollection.Name)]
public sealed class PunchTweenTests
{
    /// <summary>
    /// Three different non-zero components make a mixed-up axis or a return to zero visible.
    /// </summary>
    private static readonly Vector3 Start = new(2f, 3f, 4f);
    private readonly TweenWorld world = new();
    private readonly Transform transform = new Node("n").Transform;

    public static TheoryData<string> Kinds() => ["scale", "position"];

    private Tween Punch(string kind, Vector3 punch, int vibrato = 10, float elasticity = 1f) => kind switch
    {
        "scale" => transform.PunchScale(punch, 1f, vibrato, elasticity),
        _ => transform.PunchPosition(punch, 1f, vibrato, elasticity),
    };

    private Vector3 Read(string kind) => kind == "scale" ? transform.LocalScale : transform.LocalPosition;

    private void Place(string kind)
    {
        if (kind == "scale") transform.LocalScale = Start;
        else transform.LocalPosition = Start;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Peaks_near_start_plus_punch_and_ends_exactly_at_the_start(string kind)
    {
        Place(kind);
        var tween = Punch(kind, new Vector3(1f, 0f, 0f));

        // 203 steps of 1/200 second make 1.015 seconds, so the last samples fall after the end and
        // must equal the start exactly.
        var seen = world.Sample(203, 1f / 200f, () => Read(kind));

        // Samples can miss the very top, and the peak may fall a little short of the full punch,
        // so anything from 0.9 to 1 passes.
        Assert.InRange(seen.Max(v => v.X), Start.X + 0.9f, Start.X + 1f);
        Assert.All(seen, v => Assert.Equal((Start.Y, Start.Z), (v.Y, v.Z)));
        Assert.Equal(Start, seen[^1]);
        Assert.False(tween.IsActive);
    }

    /// <summary>Elasticity scales how far each swing goes back past the start.</summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, -0.5f, -0.4f)]
    [InlineData(1f, -1f, -0.9f)]
    public void Swings_back_past_the_start_by_the_elasticity(float elasticity, float deepestLow, float deepestHigh)
    {
        Place("scale");
        Punch("scale", new Vector3(1f, 0f, 0f), elasticity: elasticity);

        var deepest = world.Sample(200, 1f / 200f, () => transform.LocalScale.X - Start.X).Min();

        // With elasticity 0.5, a punch of 1 must reach between 0.4 and 0.5 below the start, and
        // with 0 it must not go below at all. The small margin absorbs float rounding.
        Assert.InRange(deepest, deepestLow - 1e-5f, deepestHigh + 1e-5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void Swings_toward_the_punch_vibrato_times(int vibrato)
    {
        Place("scale");
        Punch("scale", new Vector3(1f, 0f, 0f), vibrato);

        var seen = world.Sample(400, 1f / 400f, () => transform.LocalScale.X - Start.X);

        var peaks = 0;
        // A peak must rise strictly on its left but may be level on its right, so a top shared by
        // two equal samples counts once. The 0.01 floor ignores swings below the start and tiny
        // ripples.
        for (var i = 1; i < seen.Count - 1; i++)
            if (seen[i] > 0.01f && seen[i] > seen[i - 1] && seen[i] >= seen[i + 1]) peaks++;
        Assert.Equal(vibrato, peaks);
    }

    [Fact]
    public void Rotation_punch_turns_toward_the_punch_and_comes_back()
    {
        // Starting from a turn about Y checks that the punch about Z is combined with an existing
        // rotation.
        var start = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        transform.LocalRotation = start;
        transform.PunchRotation(new Vector3(0f, 0f, 30f), 1f, vibrato: 5);

        var seen = world.Sample(201, 1f / 200f, () => transform.LocalRotation);

        var widest = seen.Max(q => AngleBetween(start, q));
        Assert.InRange(widest, 27f, 30.01f);
        Assert.True(AngleBetween(start, seen[^1]) < 0.01f);
    }

    /// <summary>
    /// The dot product gives the cosine of half the angle, hence the factor 2. Abs treats q and -q
    /// as the same rotation, and Min keeps rounding above 1 from making Acos return NaN.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(a, b)))) * Angles.RadToDeg;
}
