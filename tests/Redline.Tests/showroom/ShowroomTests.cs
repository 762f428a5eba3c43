/*
 * Checks the 3D showroom on a running app: the podium and its car, the paint swatches, the orbit
 * camera with its turntable, the zoom, the data sheet and the way on to the dashboard. The
 * constructor takes ShowroomApp from the garage into the showroom, so a test begins with the first
 * car on display. Tests act through scripts and read the scene through GameManager and
 * CamMoveAround. The waits between actions matter, because taps are blocked briefly after a
 * recolour and the turntable pauses after a drag.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Showroom;

/// <summary>The 3D showroom: the chosen car on the podium, paint, the orbit camera, zoom, and the ways out.</summary>
public class ShowroomTests : IDisposable
{
    private readonly ShowroomApp app = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so paint, zoom and camera angles do not leak
    /// from one test to another.
    /// </summary>
    public ShowroomTests()
    {
        app.Settle();
        app.Run("""
            tap ScreenSelectCar/btnRace
            wait 0.5
            expect visible ScreenShowCar
            """);
    }

    public void Dispose() => app.Dispose();

    /// <summary>
    /// Looked up again at each use, so the tests read the manager that is in the scene at that
    /// moment.
    /// </summary>
    private GameManager Manager => app.Host.Find<GameManager>()!;
    private CamMoveAround Orbit => app.Host.Find<CamMoveAround>()!;
    /// <summary>
    /// Samples the first painted part as a quick check of the car's colour; the swatch test
    /// compares all the parts.
    /// </summary>
    private Color Paint => Manager.currentCar!.car3DElements[0].meshRenderer!.Material!.Color;

    [Fact]
    public void The_chosen_car_stands_on_the_podium_in_the_first_colour_and_the_studio_goes_when_leaving()
    {
        var colours = DataManager.Instance.GetAsset<ColorAsset>()!.ListColors;
        Assert.True(Manager.goPodium!.ActiveInHierarchy);
        Assert.Single(Manager.tfContainer!.Children);
        Assert.NotEmpty(Manager.currentCar!.car3DElements);
        app.Host.StepSeconds(1);
        Assert.Equal(colours[0], Paint);
        Assert.True(app.Showroom.ListItemColors[0].tfOutline!.ActiveSelf);
        Assert.False(app.Showroom.ListItemColors[1].tfOutline!.ActiveSelf);

        app.Run("""
            tap ScreenShowCar/btnBack
            wait 0.5
            expect visible ScreenSelectCar
            """);
        // On the way out the podium is switched off and its container emptied, so the next car
        // does not join the old one.
        Assert.False(Manager.goPodium!.ActiveInHierarchy);
        Assert.Empty(Manager.tfContainer!.Children);
    }

    [Fact]
    public void A_swatch_recolours_every_painted_part_blocks_taps_for_a_moment_and_carries_over_to_the_next_car()
    {
        var colours = DataManager.Instance.GetAsset<ColorAsset>()!.ListColors;
        app.Host.StepSeconds(1.5);
        app.Run("tap ItemColor3/btnSelect");
        app.Host.StepSeconds(1);
        Assert.All(Manager.currentCar!.car3DElements, part => Assert.Equal(colours[3], part.meshRenderer!.Material!.Color));
        // The glass is not paint.
        Assert.DoesNotContain(Manager.currentCar.Node.GetBehavioursInChildren<MeshRenderer>(), r => r.Material!.Name != "Paint" && r.Material.Color == colours[3]);

        // Inside the block a tap only clicks.
        app.Run("tap ItemColor5/btnSelect");
        // Swatch 5 was tapped one second after swatch 3, which is still inside the block, so
        // colour and selected item must both stay at 3.
        app.Host.StepSeconds(1);
        Assert.Equal(colours[3], Paint);
        Assert.Same(app.Showroom.ListItemColors[3], app.Showroom.currentItemColor);

        app.Run("""
            tap ScreenShowCar/btnBack
            wait 1.5
            tap ScreenSelectCar/btnNext
            wait 1.5
            tap ScreenSelectCar/btnRace
            wait 1
            """);
        // A different car is on the podium now, so finding colour 3 on it shows that the choice
        // outlives the car it was made on.
        Assert.Equal("Stiletto V10", app.Showroom.CarContent!.info.carName);
        Assert.Equal(colours[3], Paint);
        Assert.True(app.Showroom.ListItemColors[3].tfOutline!.ActiveSelf);
    }

    [Fact]
    public void Dragging_orbits_within_the_pitch_limits_and_the_turntable_waits_two_seconds_after_the_finger_lifts()
    {
        app.Host.StepSeconds(2.5);
        Assert.True(Orbit.car!.Enabled);
        // Taken before any drag, to show later that the sideways part of the second drag turned
        // the camera.
        var yaw = Orbit._rotationY;
        // The drag of -300 drives the pitch up to its limit of 40, and the one of +600 below
        // drives it to the other limit, -40.
        app.Run("drag @0,100 0 -300 0.3");
        Assert.False(Orbit.car!.Enabled);
        Assert.False(app.Showroom.tfTutorial!.ActiveSelf);
        Assert.Equal(40, Orbit._rotationX);
        app.Run("drag @0,100 60 600 0.3");
        Assert.Equal(-40, Orbit._rotationX);
        Assert.NotEqual(yaw, Orbit._rotationY);

        // The two checks bracket the two-second pause: 1.5 seconds after the lift the turntable is
        // still off, and at 2.2 seconds it is on again.
        app.Host.StepSeconds(1.5);
        Assert.False(Orbit.car!.Enabled);
        app.Host.StepSeconds(0.7);
        Assert.True(Orbit.car!.Enabled);
    }

    [Fact]
    public void A_drag_that_starts_on_a_control_leaves_the_camera_alone()
    {
        app.Host.StepSeconds(0.5);
        var orbit = Orbit;
        var (pitch, yaw) = (orbit._rotationX, orbit._rotationY);
        app.Run("""
            drag ItemColor4/btnSelect 0 60 0.3
            drag ScreenShowCar/tfPanelColor 300 0 0.3
            drag ScreenShowCar/btnZoomIn 0 -40 0.3
            """);

        Assert.Equal(pitch, orbit._rotationX);
        Assert.Equal(yaw, orbit._rotationY);
        // The three drags take 0.9 seconds together, less than the two-second pause, so a
        // turntable stopped by one of them would still be off here.
        Assert.True(orbit.car!.Enabled);
    }

    /// <summary>
    /// Starting field of view, control, number of steps and expected result. From 70, three steps
    /// in give 60, 50 and 50 again; from 95, one step out would give 105 and is held at 100.
    /// </summary>
    public static TheoryData<float, string, int, float> Zooms => new()
    {
        { 70, "in", 3, 50 },
        { 95, "out", 1, 100 },
        { 70, "wheel in", 3, 50 },
        { 70, "wheel out", 5, 100 },
    };

    [Theory]
    [MemberData(nameof(Zooms))]
    public void Zoom_steps_ten_degrees_within_fifty_to_a_hundred(float from, string how, int steps, float expected)
    {
        var camera = app.Showroom.showroomCamera!;
        camera.FieldOfView = from;
        for (var i = 0; i < steps; i++)
        {
            switch (how)
            {
                case "in": app.Run("tap ScreenShowCar/btnZoomIn"); break;
                case "out": app.Run("tap ScreenShowCar/btnZoomOut"); break;
                // Serves both wheel rows: a scroll of 1 narrows the view and -1 widens it.
                default: app.Host.Runtime.Input.Scroll(how == "wheel in" ? 1 : -1); break;
            }
            app.Host.StepSeconds(0.3);
        }
        Assert.Equal(expected, camera.FieldOfView, 0.01);
    }

    [Fact]
    public void The_data_sheet_shows_the_cars_lines_and_slides_away_with_either_control()
    {
        app.Run("""
            tap ScreenShowCar/btnInfo
            wait 0.6
            expect visible PopupInfo/panel
            expect text PopupInfo/tmpName == "Vortex R12"
            tap PopupInfo/btnOk
            wait 0.6
            expect hidden PopupInfo/panel
            tap ScreenShowCar/btnInfo
            wait 0.6
            tap @0,880
            wait 0.6
            expect hidden PopupInfo/panel
            """);
        var info = app.Host.Find<PopupInfo>()!;
        // The match ends at the Class label, so it fixes the colour tags, the first value and the
        // blank line between entries.
        Assert.StartsWith("-<color=#FF4A1C>Manufacturer</color>: Aurelia\n\n-<color=#FF4A1C>Class</color>: ", info.tmpInfo!.Value);
    }

    [Fact]
    public void Play_drives_the_shown_car_on_its_dashboard()
    {
        app.Run("""
            tap ScreenShowCar/btnPlay
            wait 1
            expect visible ScreenInGame
            expect text ScreenInGame/tmpCarname == "Vortex R12"
            """);
        Assert.False(app.Showroom.isShowing);
        // The studio must be off while driving, just as it is after going back to the garage.
        Assert.False(Manager.goPodium!.ActiveInHierarchy);
    }

    [Fact]
    public void The_camera_follows_the_critically_damped_spring()
    {
        // Starting at rest one unit off, with the default smoothing time of 0.2 s, over one 60th of a second.
        var velocity = 0f;
        var next = CamMoveAround.Damp(1, 0, ref velocity, 1 / 60f, 0.2f);
        // The spring's rate is 2 / 0.2 = 10, so x is 10 / 60, about 0.167. The decay is then about
        // 0.847 and the expected position 1.167 * 0.847, about 0.988. The polynomial approximates
        // e to the power x.
        var x = 10f / 60f;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        Assert.Equal((1 + 10f / 60f) * decay, next, 5);
        Assert.True(velocity < 0);

        // It never passes its goal.
        var value = 1f;
        // A fast approach and a long step: the same formula gives about -0.40, beyond the goal at
        // 0, so both the value and the velocity must be set to exactly 0.
        velocity = -50;
        value = CamMoveAround.Damp(value, 0, ref velocity, 0.5f, 0.2f);
        Assert.Equal(0, value);
        Assert.Equal(0, velocity);
    }
}
