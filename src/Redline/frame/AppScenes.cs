using Redline.Platform;

/// <summary>The app's scenes as the designers laid them out, built by code.</summary>
public static class AppScenes
{
    public const string Loading = "Loading";
    public const string Home = "Home";

    public static readonly AppDefinition Definition = new("Redline", Loading, Register);

    /// <summary>Whether the debug console is placed in the first scene (<c>--console</c>).</summary>
    public static bool WithConsole { get; set; }

    private static void Register(SceneManager scenes)
    {
        scenes.Register(Loading, _ => BuildLoading());
        scenes.Register(Home, _ => HomeLayout.Build(), Art.Prepare);
    }

    // What lives for the whole run starts here, in the first scene.
    private static void BuildLoading()
    {
        new Node("MainThreadDispatcher").AddBehaviour<MainThreadDispatcher>();
        new Node("LitmitFps").AddBehaviour<LitmitFps>();
        new Node("HandOver").AddBehaviour<HandOverToHome>();
        if (WithConsole) new Node("IngameConsole").AddBehaviour<Orvel.IngameConsole>();
    }
}
