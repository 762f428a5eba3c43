namespace Redline.Platform.Services;

/// <summary>
/// Raises a stand-in SDK's event where the settings say: on the main thread, or on a worker thread as the
/// real SDKs do. The main thread waits for the worker's handler, so a headless run stays repeatable while
/// the handler still runs off the main thread.
/// </summary>
internal static class SdkCallbacks
{
    public static void Raise(AdCallbacks route, Action handler)
    {
        if (route == AdCallbacks.Main)
        {
            Guard.Run(handler);
            return;
        }
        var worker = new Thread(() => Guard.Run(handler)) { IsBackground = true, Name = "ad-sdk-callback" };
        worker.Start();
        worker.Join();
    }
}
