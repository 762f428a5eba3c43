using System.Numerics;

namespace Redline.Platform;

/// <summary>
/// Runs the runtime without window or sound card on a fixed clock: frame k happens at k × step seconds,
/// and real time is the same clock, so every run is repeatable. Tests and CI drive it directly.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const int ScreenWidth = 540;
    public const int ScreenHeight = 960;
    private readonly bool ownsDataDirectory;

    public HeadlessHost(string? dataDirectory = null, double fixedDelta = 1.0 / 60.0, int? seed = null)
    {
        if (fixedDelta <= 0) throw new ArgumentOutOfRangeException(nameof(fixedDelta), "The time step must be positive.");
        FixedDelta = fixedDelta;
        ownsDataDirectory = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("redline-").FullName;
        Runtime = new Runtime();
        Runtime.Scenes.PrepareInOneSlice = true;
        Runtime.MakeCurrent(Runtime);
        Platform.Open(Runtime, DataDirectory, seed, () => Runtime.Clock.UnscaledTime);
    }

    public Runtime Runtime { get; }
    public double FixedDelta { get; }
    public string DataDirectory { get; }

    /// <summary>Simulated seconds since start.</summary>
    public double Now => Runtime.Clock.FrameCount * FixedDelta;

    public Vector2 ScreenSize => new(ScreenWidth, ScreenHeight);

    /// <summary>Switches to a registered scene before the next frame.</summary>
    public void Start(string sceneName) => Runtime.Scenes.Load(sceneName);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Frame((Runtime.Clock.FrameCount + 1) * FixedDelta);
    }

    /// <summary>Steps whole frames until at least the given simulated time has passed.</summary>
    public void StepSeconds(double seconds)
    {
        var end = Now + seconds;
        while (Now < end - 1e-9) Step();
    }

    /// <summary>Steps until the condition holds; false if it did not within the timeout.</summary>
    public bool StepUntil(Func<bool> condition, double timeoutSeconds = 10)
    {
        var end = Now + timeoutSeconds;
        while (!condition())
        {
            if (Now >= end) return false;
            Step();
        }
        return true;
    }

    public void FingerDown(int fingerId, Vector2 position) => Runtime.Input.FingerDown(fingerId, position);
    public void FingerMove(int fingerId, Vector2 position) => Runtime.Input.FingerMove(fingerId, position);
    public void FingerUp(int fingerId, Vector2 position) => Runtime.Input.FingerUp(fingerId, position);

    /// <summary>Presses and releases a key over two frames.</summary>
    public void PressKey(Key key)
    {
        Runtime.Input.KeyDown(key);
        Step();
        Runtime.Input.KeyUp(key);
        Step();
    }

    public T? Find<T>(bool includeInactive = true) where T : class => Runtime.Scenes.FindBehaviour<T>(includeInactive);

    public void Dispose()
    {
        Runtime.Quit();
        Platform.Close();
        if (ownsDataDirectory)
        {
            try { Directory.Delete(DataDirectory, recursive: true); }
            catch (IOException) { }
        }
    }
}
