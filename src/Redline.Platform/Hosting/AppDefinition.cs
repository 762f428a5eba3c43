namespace Redline.Platform;

/// <summary>What a host needs to know of the app it runs: its scenes and which one comes first.</summary>
public sealed record AppDefinition(string Title, string FirstScene, Action<SceneManager> RegisterScenes);
