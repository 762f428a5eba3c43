/*
 * Checks the tweens that drive a transform's own properties: world and local position, scale, and
 * the anchored position and size of UI nodes. One table of rows feeds both tests; a row says how
 * to start its tween, how to read the property back and what it must read halfway and at the end.
 * The start values come from Child, so a change there also changes the expected numbers in the
 * table.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.Tweening;

[Collection(RuntimeCollection.Name)]
public sealed class TransformTweenTests
{
    private readonly TweenWorld world = new();

    /// <summary>
    /// A linear one-second tween of a child placed at local (1, 2, 3) under a parent at (10, 0, 0); on UI nodes the
    /// child's anchored position is (1, 2) and its size delta (100, 100).
    /// </summary>
    public sealed record Kind(string Name, bool Ui, Func<Transform, Tween> Start, Func<Transform, Vector3> Read, Vector3 Half, Vector3 End)
    {
        /// <summary>
        /// The test runner shows this as the row's label, in place of the record's generated text
        /// with its delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// World rows start at parent plus local, (11, 2, 3), so moving to (21, 0, 0) passes (16, 1,
    /// 1.5) halfway. Single-axis rows expect the other components to keep their start values. Rows
    /// that call Rect need the UI flag set.
    /// </summary>
    public static TheoryData<Kind> Kinds() =>
    [
        new("move to a world point", false, t => t.MoveTo(new Vector3(21f, 0f, 0f), 1f), t => t.Position, new(16f, 1f, 1.5f), new(21f, 0f, 0f)),
        new("move world x only", false, t => t.MoveXTo(21f, 1f), t => t.Position, new(16f, 2f, 3f), new(21f, 2f, 3f)),
        new("move world y only", false, t => t.MoveYTo(6f, 1f), t => t.Position, new(11f, 4f, 3f), new(11f, 6f, 3f)),
        new("move to a local point", false, t => t.LocalMoveTo(new Vector3(5f, 6f, 7f), 1f), t => t.LocalPosition, new(3f, 4f, 5f), new(5f, 6f, 7f)),
        new("move local x only", false, t => t.LocalMoveXTo(5f, 1f), t => t.LocalPosition, new(3f, 2f, 3f), new(5f, 2f, 3f)),
        new("move local y only", false, t => t.LocalMoveYTo(6f, 1f), t => t.LocalPosition, new(1f, 4f, 3f), new(1f, 6f, 3f)),
        new("scale per axis", false, t => t.ScaleTo(new Vector3(3f, 5f, 7f), 1f), t => t.LocalScale, new(2f, 3f, 4f), new(3f, 5f, 7f)),
        new("scale uniformly", false, t => t.ScaleTo(3f, 1f), t => t.LocalScale, new(2f, 2f, 2f), new(3f, 3f, 3f)),
        new("move anchored", true, t => Rect(t).AnchoredMoveTo(new Vector2(11f, 22f), 1f), t => Flat(Rect(t).AnchoredPosition), new(6f, 12f, 0f), new(11f, 22f, 0f)),
        new("move anchored x only", true, t => Rect(t).AnchoredMoveXTo(11f, 1f), t => Flat(Rect(t).AnchoredPosition), new(6f, 2f, 0f), new(11f, 2f, 0f)),
        new("move anchored y only", true, t => Rect(t).AnchoredMoveYTo(22f, 1f), t => Flat(Rect(t).AnchoredPosition), new(1f, 12f, 0f), new(1f, 22f, 0f)),
        new("size", true, t => Rect(t).SizeTo(new Vector2(50f, 60f), 1f), t => Flat(Rect(t).SizeDelta), new(75f, 80f, 0f), new(50f, 60f, 0f)),
    ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Moves_its_own_property_to_the_end_value(Kind kind)
    {
        var transform = Child(kind.Ui);
        // With a linear ease the halfway value is the mean of start and end, which is what the
        // table holds.
        kind.Start(transform).SetEase(Ease.Linear);

        world.Step(0.5f);
        AssertNear(kind.Half, kind.Read(transform));
        world.Step(0.5f);

        AssertNear(kind.End, kind.Read(transform));
        Assert.False(Tweens.IsTweening(transform));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Belongs_to_its_transform(Kind kind)
    {
        var transform = Child(kind.Ui);
        var tween = kind.Start(transform);

        Assert.Same(transform, tween.Target);
        Assert.True(Tweens.IsTweening(transform));
        // No step has run, so the end value can come only from the completing kill. The count of 1
        // shows that a shortcut registers a single tween, with the transform itself as its target.
        Assert.Equal(1, Tweens.Kill(transform, complete: true));
        AssertNear(kind.End, kind.Read(transform));
    }

    private static Transform Child(bool ui)
    {
        if (ui)
        {
            var root = Node.CreateUi("root");
            var rect = Node.CreateUi("child", root).Rect!;
            rect.AnchoredPosition = new Vector2(1f, 2f);
            return rect;
        }
        // The parent's offset makes world and local positions differ, so a tween that wrote the
        // wrong one would miss its expected value.
        var parent = new Node("parent");
        parent.Transform.LocalPosition = new Vector3(10f, 0f, 0f);
        var child = new Node("child", parent).Transform;
        child.LocalPosition = new Vector3(1f, 2f, 3f);
        child.LocalScale = Vector3.One;
        return child;
    }

    /// <summary>
    /// The cast throws for a plain node's transform; it holds only for children made through
    /// CreateUi.
    /// </summary>
    private static RectTransform Rect(Transform transform) => (RectTransform)transform;

    /// <summary>
    /// Pads with a zero z so that two-component properties fit the same Vector3 reader and
    /// comparison as the rest.
    /// </summary>
    private static Vector3 Flat(Vector2 v) => new(v.X, v.Y, 0f);

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
