namespace Redline.Platform;

/// <summary>What a host needs to know of the app it runs: its scenes and which one comes first.</summary>
/// <param name="WhileWindowOpens">
/// Makes, or starts making, what the first frame shows. A window host runs it on a worker thread while the
/// window opens, which takes a good part of the start; nothing else touches the runtime meanwhile.
/// </param>
public sealed record AppDefinition(string Title, string FirstScene, Action<SceneManager> RegisterScenes, Action? WhileWindowOpens = null);
