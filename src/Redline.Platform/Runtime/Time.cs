namespace Redline.Platform;

/// <summary>The current runtime's clocks, in seconds.</summary>
public static class Time
{
    private static FrameClock Clock => Runtime.Current.Clock;

    /// <summary>Scaled game time since start.</summary>
    public static float GameTime => (float)Clock.ScaledTime;
    public static double GameTimeAsDouble => Clock.ScaledTime;
    public static float UnscaledTime => (float)Clock.UnscaledTime;
    /// <summary>Real time since start; in the headless host the same simulated clock.</summary>
    public static float RealTime => (float)Runtime.Current.RealTime();
    public static float DeltaTime => (float)Clock.ScaledDelta;
    public static float UnscaledDeltaTime => (float)Clock.UnscaledDelta;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>Frames per second the window host aims for; -1 for as fast as the display allows.</summary>
    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    public static bool VerticalSync
    {
        get => Runtime.Current.VerticalSync;
        set => Runtime.Current.VerticalSync = value;
    }
}
