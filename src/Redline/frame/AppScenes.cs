using Redline.Assets;
using Redline.Platform;

/// <summary>The app's scenes as the designers laid them out, built by code.</summary>
public static class AppScenes
{
    public const string Loading = "Loading";
    public const string Home = "Home";

    public static AppDefinition Definition => new("Redline", WithGallery ? Gallery : Loading, Register, WithGallery ? null : PrepareLoading);

    /// <summary>Whether the debug console is placed in the first scene (<c>--console</c>).</summary>
    public static bool WithConsole { get; set; }

    // The art gallery (--gallery) replaces the first scene; see gallery/.
    public const string Gallery = "Gallery";

    public static bool WithGallery { get; set; }

    private static void Register(SceneManager scenes)
    {
        scenes.Register(Loading, _ => BuildLoading());
        scenes.Register(Home, _ => HomeLayout.Build(), PrepareHome);
        scenes.Register(Gallery, _ => BuildGallery());
    }

    // The loading scene's pictures and its caption's font, made while the window opens.
    private static void PrepareLoading()
    {
        Task.Run(() => FontLibrary.Get(FontFace.Bold));
        AssetManager.Instance!.Load(ArtCatalogue.LoadingSet, []);
    }

    // The main scene's pictures and sounds are made side by side on worker threads.
    private static IEnumerator<float> PrepareHome()
    {
        var load = AssetManager.Instance!.Prepare(StartupAssets.Pictures, StartupAssets.Clips);
        var reported = false;
        while (!load.IsDone)
        {
            if (!reported && load.Elapsed > StartupAssets.SlowStart)
            {
                reported = true;
                Log.Info($"Assets: the start has waited {load.Elapsed.TotalSeconds:0.0} s; {load.Pending.Count()} of {load.Count} still being made, {load.Making} first.");
            }
            yield return load.Progress;
        }
        var (slowest, slowestMs) = load.Slowest;
        Log.Info($"Assets: {load.Count} pictures and clips ready in {load.Elapsed.TotalMilliseconds:0} ms, the slowest {slowest} ({slowestMs:0} ms).");
        // The home screen's buttons click through the audio manager, which a first start builds late;
        // asking for its Instance here would make an empty stand-in instead of waiting for it.
        while (!AudioManager.HasInstance) yield return 1f;
        // Making leaves large buffers behind; they go before the pictures the main scene is built with are
        // read back, a few a frame so the loading scene keeps moving.
        AssetManager.CompactAfterStartUp();
        foreach (var few in StartupAssets.Pictures.Chunk(16))
        {
            AssetManager.Instance!.Take(few);
            yield return 1f;
        }
    }

    // The gallery's advert page drives the real advert managers.
    private static void BuildGallery()
    {
        new Node("MainThreadDispatcher").AddBehaviour<MainThreadDispatcher>();
        new Node("RemoteConfigControl").AddBehaviour<RemoteConfigControl>();
        MonetisationLayout.Build();
        GalleryLayout.Build();
    }

    // What lives for the whole run starts here, in the first scene. A window draws the loading art first and
    // builds the rest behind it on the next frame; a headless run builds it all at once, in the same order.
    private static void BuildLoading()
    {
        new Node("MainThreadDispatcher").AddBehaviour<MainThreadDispatcher>();
        new Node("RemoteConfigControl").AddBehaviour<RemoteConfigControl>();
        if (Runtime.Current.Scenes.PrepareInOneSlice)
        {
            BuildServices();
            LoadingLayout.Build();
            BuildUnseen();
            return;
        }
        LoadingLayout.Build();
        new Node("AfterFirstFrame").AddBehaviour<AfterFirstFrame>().Build = () =>
        {
            BuildServices();
            BuildUnseen();
        };
    }

    private static void BuildServices()
    {
        new Node("CloudServicesManager").AddBehaviour<CloudServicesManager>();
        new Node("GDPRManager").AddBehaviour<GDPRManager>();
        new Node("NotificationManager").AddBehaviour<NotificationManager>();
        MonetisationLayout.Build();
        new Node("LitmitFps").AddBehaviour<LitmitFps>();
        AudioSetup.Build();
    }

    private static void BuildUnseen()
    {
        SmallPopupsLayout.BuildNoInternet();
        if (WithConsole) new Node("IngameConsole").AddBehaviour<Orvel.IngameConsole>();
    }
}
