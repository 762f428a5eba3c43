using System.Numerics;
using Redline.Platform;
using Xunit;

namespace Redline.Tests.Ui;

/// <summary>
/// Random taps, drags, quick clicks, several fingers and keys on every screen and popup of the app: whatever
/// a user does, nothing fails. A new screen or popup is covered once it is in the UI manager's lists.
/// </summary>
public class MonkeyTests : IDisposable
{
    private const int EventsPerPanel = 300;
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private readonly HeadlessHost host = new(seed: 7);
    private readonly List<LogEntry> failures = [];
    private readonly IDisposable listening;

    public MonkeyTests()
    {
        listening = Log.Listen(entry =>
        {
            // The adverts' own status lines are written at error level; a failure carries its stack trace.
            if (entry.Level is LogLevel.Exception || entry is { Level: LogLevel.Error, StackTrace: not null }) failures.Add(entry);
        });
        AppScenes.Definition.RegisterScenes(host.Runtime.Scenes);
        host.StartToHome();
        // The advert managers log their loads at error level; only what the input causes counts.
        host.StepSeconds(3);
        failures.Clear();
    }

    public void Dispose()
    {
        listening.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_input_over_every_screen_and_popup_fails_nowhere(int seed)
    {
        var random = new Random(seed);
        var manager = host.Find<UIManager>()!;
        Assert.NotEmpty(manager.arrScreens);

        foreach (var panel in manager.arrScreens.Cast<Behaviour>().Concat(manager.arrPopups))
        {
            Show(panel);
            host.Step();
            for (var i = 0; i < EventsPerPanel; i++) RandomEvent(random);
            Assert.True(failures.Count == 0, $"on {panel.GetType().Name}: {string.Join("\n", failures.Select(f => $"{f.Message}\n{f.StackTrace}"))}");
        }
        Assert.True(host.Runtime.Scenes.Active.Name == AppScenes.Home);
    }

    private static void Show(Behaviour panel)
    {
        switch (panel)
        {
            case ScreenBase screen: screen.OnShow(); break;
            case PopupBase popup: popup.OnShow(); break;
        }
    }

    private void RandomEvent(Random random)
    {
        var at = Point(random);
        switch (random.Next(6))
        {
            case 0 or 1:
                host.FingerDown(0, at);
                host.Step(random.Next(1, 4));
                host.FingerUp(0, at);
                host.Step();
                break;
            case 2:
                // Pressed and released within one frame, as a touchpad's tap arrives.
                host.FingerDown(0, at);
                host.FingerUp(0, at);
                host.Step();
                break;
            case 3:
                Drag(random, at);
                break;
            case 4:
                host.FingerDown(0, at);
                host.FingerDown(10, Point(random));
                host.Step();
                host.FingerMove(10, Point(random));
                host.Step();
                host.FingerUp(0, at);
                host.FingerUp(10, Point(random));
                host.Step();
                break;
            default:
                host.PressKey(Keys[random.Next(Keys.Length)]);
                break;
        }
        if (random.Next(20) == 0) host.StepSeconds(random.NextDouble());
    }

    private void Drag(Random random, Vector2 from)
    {
        var to = Point(random);
        var steps = random.Next(2, 12);
        host.FingerDown(0, from);
        host.Step();
        for (var i = 1; i <= steps; i++)
        {
            host.FingerMove(0, Vector2.Lerp(from, to, i / (float)steps));
            host.Step();
        }
        host.FingerUp(0, to);
        host.Step();
    }

    private static Vector2 Point(Random random) =>
        new(random.NextSingle() * HeadlessHost.ScreenWidth, random.NextSingle() * HeadlessHost.ScreenHeight);
}
