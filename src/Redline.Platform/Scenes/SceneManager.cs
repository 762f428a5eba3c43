namespace Redline.Platform;

/// <summary>
/// Scenes registered by name and built by code. Switching destroys the old scene's nodes except those kept
/// across scenes; a switch asked for during a frame happens at the frame's end.
/// </summary>
public sealed class SceneManager
{
    private sealed record Registration(Action<Scene> Build, Func<IEnumerator<float>>? Prepare);

    private readonly Runtime runtime;
    private readonly Dictionary<string, Registration> registry = [];
    private readonly List<SceneLoad> loads = [];
    private readonly List<Scene> loaded = [];
    private Scene? building;

    internal SceneManager(Runtime runtime)
    {
        this.runtime = runtime;
        Survivors = new Scene("KeptAcrossScenes") { IsLoaded = true };
        Active = new Scene("Untitled") { IsLoaded = true };
        loaded.Add(Survivors);
        loaded.Add(Active);
    }

    /// <summary>
    /// Whether a background load prepares in one go: the headless host makes a scene's generated assets
    /// within one frame, so runs stay repeatable.
    /// </summary>
    public bool PrepareInOneSlice { get; set; }

    /// <summary>Nodes kept across scene switches live here.</summary>
    public Scene Survivors { get; }
    public Scene Active { get; private set; }

    /// <summary>The kept nodes first, then the active scene.</summary>
    public IReadOnlyList<Scene> LoadedScenes => loaded;

    internal Scene SceneForNewRoots => building ?? Active;

    /// <summary>Registers a scene; <paramref name="prepare"/> is optional work done before it can activate.</summary>
    public void Register(string name, Action<Scene> build, Func<IEnumerator<float>>? prepare = null) =>
        registry[name] = new Registration(build, prepare);

    public bool IsRegistered(string name) => registry.ContainsKey(name);

    /// <summary>Switches to the named scene: now between frames, at the end of the frame during one.</summary>
    public void Load(string name)
    {
        var load = Begin(name, withPreparation: false);
        if (load is null) return;
        if (!runtime.InFrame) Step();
    }

    public SceneLoad? LoadInBackground(string name) => Begin(name, withPreparation: true);

    private SceneLoad? Begin(string name, bool withPreparation)
    {
        if (!registry.TryGetValue(name, out var registration))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return null;
        }
        var load = new SceneLoad(name, withPreparation ? registration.Prepare?.Invoke() : null);
        loads.Add(load);
        return load;
    }

    /// <summary>Advances background loads and activates those allowed to.</summary>
    internal void Step()
    {
        for (var i = 0; i < loads.Count; i++)
        {
            var load = loads[i];
            load.PrepareSlice(PrepareInOneSlice);
            if (!load.IsPrepared || !load.AllowActivation) continue;
            loads.RemoveAt(i--);
            if (Activate(load.SceneName)) load.Finish();
        }
    }

    // The new scene is built beside the old one, so a build that throws leaves the app on the scene it has;
    // the old scene goes before the new one's hooks run, as a switch always did.
    private bool Activate(string name)
    {
        var old = Active;
        var scene = new Scene(name) { IsLoaded = true };
        building = scene;
        var mark = runtime.Lifecycle.BeginBuild();
        try
        {
            registry[name].Build(scene);
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{name}' could not be built, so the app stays on '{old.Name}': {e.Message}", e);
            runtime.Lifecycle.DiscardBuild(mark);
            return false;
        }
        finally
        {
            building = null;
        }
        try
        {
            old.IsLoaded = false;
            foreach (var root in old.roots.ToArray()) runtime.Lifecycle.DestroyNow(root);
            loaded.Remove(old);
            loaded.Add(scene);
            Active = scene;
        }
        finally
        {
            runtime.Lifecycle.EndBuild();
        }
        runtime.Lifecycle.TreeChanged();
        return true;
    }

    /// <summary>Destroys every node of every scene, kept ones included: the end of the run.</summary>
    internal void UnloadAll()
    {
        loads.Clear();
        foreach (var scene in loaded)
            foreach (var root in scene.roots.ToArray()) runtime.Lifecycle.DestroyNow(root);
    }

    /// <summary>The first live behaviour of type T in the loaded scenes, in tree order.</summary>
    public T? FindBehaviour<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in loaded)
            foreach (var root in scene.roots)
                if (root.GetBehaviourInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public List<T> FindBehaviours<T>(bool includeInactive = false) where T : class
    {
        var all = new List<T>();
        foreach (var scene in loaded)
            foreach (var root in scene.roots)
                all.AddRange(root.GetBehavioursInChildren<T>(includeInactive));
        return all;
    }
}
