namespace Redline.Platform;

/// <summary>Runs app code so that one failure is logged and the frame goes on.</summary>
internal static class Guard
{
    public static void Run(Action action)
    {
        try { action(); }
        catch (Exception e) { Log.Exception(e); }
    }
}
