namespace Redline.Platform;

/// <summary>What a host needs to know of the app it runs: its scenes and which one comes first.</summary>
/// <param name="WhileWindowOpens">
/// Starts making what the first frame shows, on worker threads of its own. A window host runs it first of all
/// on the worker thread that builds the first scene while the window opens.
/// </param>
public sealed record AppDefinition(string Title, string FirstScene, Action<SceneManager> RegisterScenes, Action? WhileWindowOpens = null);
