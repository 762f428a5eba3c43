using System.Collections;
using Redline.Platform;

/// <summary>
/// Named pictures made in the background by the asset service and cached by name for the whole run; two
/// asking for the same picture at once share one load.
/// </summary>
public class TextureManager : Behaviour
{
    public static readonly Dictionary<string, Sprite?> m_LoadedTextures = [];
    public static readonly HashSet<string> m_LoadingTextureNames = [];
    public static TextureManager? m_Instance;

    /// <summary>Loads started, for the ones who check that a name loads once.</summary>
    public static int LoadsStarted { get; private set; }

    protected override void OnCreated() => m_Instance = this;

    protected override void OnDestroyed()
    {
        if (m_Instance == this) m_Instance = null;
    }

    public static Sprite? GetTexture(string name) => m_LoadedTextures.TryGetValue(name, out var sprite) ? sprite : null;

    public static IEnumerator LoadTexture(string name)
    {
        if (GetTexture(name) is not null) yield break;
        if (!m_LoadingTextureNames.Contains(name) && !m_LoadedTextures.ContainsKey(name) && m_Instance is { } manager)
            manager.StartRoutine(LoadInternal(name));
        while (GetTexture(name) is null && m_LoadingTextureNames.Contains(name)) yield return null;
    }

    private static IEnumerator LoadInternal(string name)
    {
        m_LoadingTextureNames.Add(name);
        LoadsStarted++;
        AssetLoad? load = null;
        try
        {
            load = AssetManager.Instance!.Load([name], []);
        }
        catch (KeyNotFoundException) { }
        if (load is not null)
            while (!load.IsDone) yield return null;
        Sprite? sprite = null;
        try
        {
            if (load is not null) sprite = AssetManager.Instance!.Sprite(name);
        }
        catch (KeyNotFoundException) { }
        if (sprite is null) Log.Warning($"Picture '{name}' could not be loaded.");
        m_LoadedTextures[name] = sprite;
        m_LoadingTextureNames.Remove(name);
    }
}
