using Redline.Platform;

/// <summary>The app's scenes as the designers laid them out, built by code.</summary>
public static class AppScenes
{
    public const string Loading = "Loading";
    public const string Home = "Home";

    public static readonly AppDefinition Definition = new("Redline", Loading, Register);

    private static void Register(SceneManager scenes)
    {
        scenes.Register(Loading, _ => BuildLoading());
        scenes.Register(Home, _ => { });
    }

    // What lives for the whole run starts here, in the first scene.
    private static void BuildLoading()
    {
        new Node("MainThreadDispatcher").AddBehaviour<MainThreadDispatcher>();
        new Node("LitmitFps").AddBehaviour<LitmitFps>();
    }
}
