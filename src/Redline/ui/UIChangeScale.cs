/*
 * Gives the canvas scalers under this node one common width-or-height match, computed once from
 * the screen's aspect ratio in a routine started on creation.
 */
using System.Collections;
using Redline.Platform;

/// <summary>Makes the UI scalers follow the reference height on screens at least as wide as 9:16, else the width.</summary>
public class UIChangeScale : SetupBehaviour
{
    private static readonly RuntimeStatic<UIChangeScale> instance = new();

    public CanvasScaler[] canvasScalers = [];
    public float originalScaler = 0.5625f;
    public bool isEndCoroutine;

    public static UIChangeScale? Instance => instance.Value;

    protected override void OnCreated()
    {
        base.OnCreated();
        instance.Value ??= this;
        StartRoutine(nameof(StartScale));
    }

    protected override void LoadComponents() => GetCanvasScaler();

    public void GetCanvasScaler()
    {
        // Scalers already in the array are kept, and the search runs only while it is empty.
        if (canvasScalers.Length > 0) return;
        canvasScalers = [.. Node.GetBehavioursInChildren<CanvasScaler>(includeInactive: true)];
        Redline.Platform.Log.Info("Reset canvasScalers in " + GetType().Name);
    }

    public IEnumerator StartScale()
    {
        isEndCoroutine = false;
        var aspect = (float)Screen.Width / Screen.Height;
        // The halves cancel out, so this asks whether aspect >= originalScaler: 1080x1920 gives
        // exactly 0.5 and matches height (1), while 1080x2400 gives 0.4 and matches width (0).
        var match = aspect * 0.5f / originalScaler >= 0.5f ? 1f : 0f;
        foreach (var scaler in canvasScalers) scaler.MatchWidthOrHeight = match;
        yield return null;
        isEndCoroutine = true;
    }
}
