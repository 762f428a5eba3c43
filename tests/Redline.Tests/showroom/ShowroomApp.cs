using Redline.Platform;

namespace Redline.Tests.Showroom;

/// <summary>The app in the headless host, opened on the car selection the way a user gets there.</summary>
internal sealed class ShowroomApp : IDisposable
{
    /// <param name="settingsJson">The stand-in services' settings, when the test needs others than the defaults.</param>
    public ShowroomApp(string? dataDirectory = null, string? settingsJson = null)
    {
        Host = new HeadlessHost(dataDirectory);
        if (settingsJson is not null)
        {
            var settings = Path.Combine(Host.DataDirectory, "settings.json");
            File.WriteAllText(settings, settingsJson);
            Redline.Platform.Services.StandInServices.Open(Host.Runtime, settings, askSystemForNetwork: false);
        }
        AppScenes.Definition.RegisterScenes(Host.Runtime.Scenes);
        Host.StartToHome();
        // The tutorial has tests of its own; here PLAY leads straight to the dashboard.
        Redline.Platform.Platform.Preferences.SetInt(ScreenInGame.TutorialKey, 1);
        Host.RunScript("""
            tap ScreenHome/ClickCarDriveSimulator
            wait 1.5
            expect visible ScreenSelectCar
            """);
    }

    public HeadlessHost Host { get; }

    public ScreenSelectCar Select => Host.Find<ScreenSelectCar>()!;
    public ScreenShowCar Showroom => Host.Find<ScreenShowCar>()!;

    public string? CurrentCarName => Select.currentCar?.GetData()?.info.carName;

    /// <summary>Lets the selection's animations end.</summary>
    public void Settle() => Host.StepSeconds(1.5);

    public void Run(string script) => Host.RunScript(script);

    public void Dispose() => Host.Dispose();
}
