using Redline.Platform;

namespace Redline.Tests.Simulator;

internal static class DashboardStart
{
    /// <summary>
    /// Starts the app and drives the first unlocked car to its dashboard as a user does, with the tutorial
    /// already seen (it has tests of its own).
    /// </summary>
    public static void StartOnDashboard(this HeadlessHost host)
    {
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartToHome();
        Redline.Platform.Platform.Preferences.SetInt(ScreenInGame.TutorialKey, 1);
        host.RunScript("""
            tap ScreenHome/ClickCarDriveSimulator
            wait 0.3
            tap ScreenSelectCar/btnRace
            wait 0.2
            tap ScreenShowCar/btnPlay
            wait 1.5
            expect visible ScreenInGame
            """);
    }
}
