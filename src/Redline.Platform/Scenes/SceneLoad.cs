namespace Redline.Platform;

/// <summary>
/// A scene loading in the background. Its preparation is time-sliced over frames; once prepared and
/// while activation is held back its progress stays at exactly 0.9.
/// </summary>
public sealed class SceneLoad
{
    public const float HeldProgress = 0.9f;
    private readonly IEnumerator<float>? preparation;

    internal SceneLoad(string sceneName, IEnumerator<float>? preparation)
    {
        SceneName = sceneName;
        this.preparation = preparation;
        IsPrepared = preparation is null;
        Progress = IsPrepared ? HeldProgress : 0f;
    }

    public string SceneName { get; }
    public float Progress { get; private set; }
    public bool IsDone { get; private set; }

    /// <summary>Whether the scene may switch in once prepared.</summary>
    public bool AllowActivation { get; set; } = true;

    internal bool IsPrepared { get; private set; }

    /// <summary>One slice of preparation, or all of it; the enumerator yields its own progress in [0, 1].</summary>
    /// <remarks>
    /// A preparation that fails is logged and counts as done: the scene then comes in with what was made,
    /// as it would with a picture or sound missing, instead of the failure ending the frame.
    /// </remarks>
    internal void PrepareSlice(bool toTheEnd)
    {
        if (IsPrepared || preparation is null) return;
        try
        {
            while (preparation.MoveNext())
            {
                Progress = Math.Min(HeldProgress, HeldProgress * Math.Clamp(preparation.Current, 0f, 1f));
                if (!toTheEnd) return;
                Thread.Yield();
            }
        }
        catch (Exception e)
        {
            Log.Error($"Scene '{SceneName}' could not be fully prepared: {e.Message}", e);
        }
        IsPrepared = true;
        Progress = HeldProgress;
    }

    internal void Finish()
    {
        Progress = 1f;
        IsDone = true;
    }
}
