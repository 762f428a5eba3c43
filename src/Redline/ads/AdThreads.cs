/// <summary>The advert SDKs call back on threads of their own; their handlers do their work on the main thread, a frame later.</summary>
internal static class AdThreads
{
    public static void Post(Action work)
    {
        if (MainThreadDispatcher.Exists()) MainThreadDispatcher.Instance().Enqueue(work);
        else Redline.Platform.Log.Error("Advert callback dropped: no MainThreadDispatcher in the scene");
    }
}
