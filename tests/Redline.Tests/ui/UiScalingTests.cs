/*
 * Runs UI nodes in a headless host and checks the sizes that scaling behaviours settle on. The
 * tests build a small node tree under a canvas, step the host so the behaviours can do their work,
 * then read the result together with the isEndCoroutine flag. xUnit creates a new instance for
 * each test case, so no case sees another's host.
 */
using System.Numerics;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ui;

public class UiScalingTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The limit is 9 / 16 = 0.5625: 1080 / 1920 equals it and 1536 / 2048 = 0.75 exceeds it, so
    /// both expect 1, while 1080 / 2340 ≈ 0.46 expects 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1080, 2340, 0f)]
    [InlineData(1536, 2048, 1f)]
    public void The_scalers_follow_the_height_on_screens_at_least_as_wide_as_9_by_16(int width, int height, float match)
    {
        host.Runtime.ScreenSize = new Vector2(width, height);
        var root = Node.CreateUi("Canvas");
        root.AddBehaviour<Canvas>();
        var scaler = root.AddBehaviour<CanvasScaler>();
        var change = root.AddBehaviour<UIChangeScale>();
        host.Step(2);
        Assert.Equal(match, scaler.MatchWidthOrHeight);
        Assert.True(change.isEndCoroutine);
    }

    public static TheoryData<string, string?, float, float, float> ObjectCases => new()
    {
        // scaler, parent tag, scale, expected width, expected height (node starts 100 × 100)
        { "height", "Background", 0.5f, 100, 500 },
        { "height", null, 0.25f, 100, 150 },
        { "width", null, 0.25f, 200, 100 },
    };

    [Theory]
    [MemberData(nameof(ObjectCases))]
    public void A_node_takes_its_fraction_of_the_parent(string axis, string? tag, float scale, float width, float height)
    {
        var root = Node.CreateUi("Canvas");
        root.AddBehaviour<Canvas>();
        // An untagged parent gives 600 × 0.25 = 150 high or 800 × 0.25 = 200 wide; the tagged one
        // gives 1000 × 0.5 = 500. The other axis keeps its 100.
        var parent = UiBuild.Rect("Parent", root, Vector2.Zero, tag is null ? new Vector2(800, 600) : new Vector2(800, 1000));
        if (tag is not null) parent.Tag = tag;
        var node = UiBuild.Rect("Node", parent, Vector2.Zero, new Vector2(100, 100));
        UIObjectScale scaler = axis == "height" ? node.AddBehaviour<UIObjectScaleByHeight>() : node.AddBehaviour<UIObjectScaleByWidth>();
        scaler.Scale = scale;
        host.Step(4);
        Assert.True(scaler.isEndCoroutine);
        Assert.Equal(new Vector2(width, height), node.Rect!.SizeDelta);
    }
}
