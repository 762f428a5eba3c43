/*
 * Drives the started app through text scripts and checks which screens and mode managers are
 * visible after each tap. The constructor registers the scenes and runs to the home screen, so
 * every test begins there with a fresh host. Each script names nodes by their path and states what
 * must be visible or hidden at that point.
 */
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ui;

/// <summary>The home screen and the two modes, driven the way a user drives them.</summary>
public class HomeNavigationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public HomeNavigationTests()
    {
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartToHome();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_home_screen_shows_first_and_everything_else_is_hidden()
    {
        host.RunScript("""
            expect visible ScreenHome
            expect visible ScreenHome/ClickCarDriveSimulator
            expect hidden CarSimulatorManager
            expect hidden CarSoundManager
            expect hidden ScreenSelectCar
            """);
    }

    [Fact]
    public void Each_mode_can_be_entered_and_left()
    {
        // The short waits give a change of screen time to finish before it is checked. Both modes
        // are entered in a single run, so the second half also checks that the simulator stays
        // hidden once it has been left.
        host.RunScript("""
            tap ScreenHome/ClickCarDriveSimulator
            wait 0.1
            expect hidden ScreenHome
            expect visible CarSimulatorManager
            expect visible ScreenSelectCar
            expect hidden CarSoundManager
            tap ScreenSelectCar/btnBack
            wait 0.1
            expect visible ScreenHome
            expect hidden ScreenSelectCar
            expect hidden CarSimulatorManager
            tap ScreenHome/ClickCarSound
            wait 0.1
            expect visible ScreenChoseCategoryCar
            expect hidden CarSimulatorManager
            tap ScreenChoseCategoryCar/btnBack
            wait 0.1
            expect visible ScreenHome
            """);
    }

    [Fact]
    public void A_hidden_screens_buttons_take_no_touches()
    {
        // The sounds screen's back button sits where the simulator's does; it must not react while hidden.
        host.RunScript("""
            tap ScreenHome/ClickCarDriveSimulator
            wait 0.1
            tap ScreenSelectCar/btnBack
            wait 0.1
            expect hidden CarSoundManager
            expect visible ScreenHome
            """);
    }
}
