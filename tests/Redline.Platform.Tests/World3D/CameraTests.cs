/*
 * Checks the camera's screen projection, its animated field of view and the choice of main camera.
 * The projection tests take a camera from LookingAtOrigin, or build one at the origin, and compare
 * WorldToScreen with ScreenPointToRay or with angles worked out by hand. Expected pixels rest on
 * the host's starting screen of 540 by 960, whose centre is (270, 480), unless a test sets another
 * size. Time moves only when a test steps the host.
 */
using System.Numerics;
using Xunit;

namespace Redline.Platform.Tests.World3D;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with its own
    /// host, and Dispose ends it.
    /// </summary>
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A camera 10 m up the +z axis and 2 m up, turned to look at a point above the origin.</summary>
    private Camera LookingAtOrigin(float fieldOfView = 50f)
    {
        var node = new Node("Camera");
        // Being off centre on x as well as y turns the view about two axes, so a swapped axis or a
        // wrong sign would shift the projected pixels.
        node.Transform.Position = new Vector3(3, 2, 10);
        node.Transform.LookAt(new Vector3(0, 1, 0));
        var camera = node.AddBehaviour<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    /// <summary>
    /// Pixel x, pixel y and distance along the ray: the centre, two opposite corners and two uneven
    /// points, from half a unit to 120 units away.
    /// </summary>
    public static TheoryData<float, float, float> ScreenPoints() => new()
    {
        { 270, 480, 4 }, { 0, 0, 1 }, { 540, 960, 25 }, { 10, 900, 0.5f }, { 500, 37, 120 },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void A_point_on_the_ray_through_a_pixel_projects_back_to_that_pixel(float x, float y, float distance)
    {
        var camera = LookingAtOrigin();
        var ray = camera.ScreenPointToRay(new Vector2(x, y));

        var screen = camera.WorldToScreen(ray.GetPoint(distance));

        Assert.Equal(x, screen.X, 0.01f);
        Assert.Equal(y, screen.Y, 0.01f);
        // Depth is along the view direction, so off-centre rays reach it later than their length.
        Assert.Equal(distance * Vector3.Dot(ray.Direction, camera.Transform.Forward()), screen.Z, 0.001f);
    }

    [Fact]
    public void The_ray_through_the_screen_centre_runs_along_the_view_direction()
    {
        var camera = LookingAtOrigin();

        var ray = camera.ScreenPointToRay(Screen.Size / 2);

        Assert.Equal(camera.Transform.Position, ray.Origin);
        AssertClose(Vector3.Normalize(new Vector3(0, 1, 0) - camera.Transform.Position), ray.Direction);
        var target = camera.WorldToScreen(new Vector3(0, 1, 0));
        Assert.Equal(270, target.X, 0.01f);
        Assert.Equal(480, target.Y, 0.01f);
    }

    [Fact]
    public void Screen_y_grows_upwards_and_points_behind_the_camera_have_negative_depth()
    {
        var camera = LookingAtOrigin();
        var up = camera.Transform.Up();

        // The look-at point lands on the centre, so one step along the camera's own up must land
        // above 480.
        var above = camera.WorldToScreen(new Vector3(0, 1, 0) + up);
        var behind = camera.WorldToScreen(camera.Transform.Position - camera.Transform.Forward());

        Assert.True(above.Y > 480);
        Assert.True(behind.Z < 0);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 500)]
    public void The_view_spans_the_field_of_view_vertically_and_the_screen_shape_horizontally(int width, int height)
    {
        host.Runtime.ScreenSize = new Vector2(width, height);
        var node = new Node("Camera");
        var camera = node.AddBehaviour<Camera>();
        camera.FieldOfView = 60f;
        // Half of 60 degrees at depth 5 gives a half height of about 2.89. The half width follows
        // the screen: about 1.62 at 540 by 960 and 5.77 at 1000 by 500.
        var halfHeight = MathF.Tan(30f * Angles.DegToRad) * 5;
        var halfWidth = halfHeight * width / height;

        var topRight = camera.WorldToScreen(new Vector3(halfWidth, halfHeight, -5));

        Assert.Equal(width, topRight.X, 0.01f);
        Assert.Equal(height, topRight.Y, 0.01f);
    }

    [Fact]
    public void The_field_of_view_tweens_and_the_tween_dies_with_the_camera()
    {
        var camera = LookingAtOrigin(fieldOfView: 60f);
        camera.FieldOfViewTo(30f, 1f).SetEase(Ease.Linear);

        // Halfway through a linear run from 60 to 30 the value is 45; the range leaves room for
        // frame rounding. The next 0.6 s passes the end, where the value must be exactly 30.
        host.StepSeconds(0.5);
        Assert.InRange(camera.FieldOfView, 44f, 46f);
        host.StepSeconds(0.6);
        Assert.Equal(30f, camera.FieldOfView);

        camera.FieldOfViewTo(90f, 1f);
        host.Step();
        Node.Destroy(camera.Node);
        // Destroyed at the end of the next frame; its tweens see it gone the frame after.
        host.Step(2);
        Assert.False(Tweens.IsTweening(camera));
    }

    [Fact]
    public void The_main_camera_is_the_first_enabled_one_on_an_active_node()
    {
        var first = new Node("First").AddBehaviour<Camera>();
        var second = new Node("Second").AddBehaviour<Camera>();
        Assert.Same(first, Camera.Main);

        // No frame is stepped between these changes, so Camera.Main must reflect each of them at
        // once.
        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        second.Node.SetActive(false);
        Assert.Null(Camera.Main);

        first.Enabled = true;
        Assert.Same(first, Camera.Main);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected} but saw {actual}");
}
