/*
 * Records log lines and draws them in an overlay window built in code. Record only stores a line,
 * counts it and sets dirty; OnUpdate later calls Refresh, which filters, groups and formats the
 * entries into one rich-text string. The entries, their counts and dirty are changed under gate,
 * because logging may happen on another thread, while the UI is touched only from the update and
 * button paths. OnUpdate also counts the quick taps that open the window.
 */
using System.Numerics;
using System.Text;
using Redline.Platform;

namespace Orvel;

/// <summary>
/// The debug console: records every log line and shows them in a window over the app. Hidden, it opens
/// after five pointer releases in a row, each within 0.2 s of the one before.
/// </summary>
public class IngameConsole : SingletonFreeAlive<IngameConsole>
{
    private const float TapWindow = 0.2f;
    private const int TapsToOpen = 5;
    /// <summary>
    /// Limits only what is drawn; the entries themselves are kept until Clear.
    /// </summary>
    private const int ShownLines = 40;

    public record Entry(float Time, string Message, string? StackTrace, LogLevel Level);

    private readonly List<Entry> entries = [];
    private readonly object gate = new();
    private IDisposable? listening;
    private Node? window;
    private Node? body;
    private Text? list;
    private Text? normalLabel, warningLabel, errorLabel;
    private bool showNormal = true, showWarning = true, showError = true, collapse, minimized, dirty;
    private int releases;
    /// <summary>
    /// Makes the first release fall outside the tap window, so it counts as one.
    /// </summary>
    private float lastRelease = float.NegativeInfinity;

    public bool IsOpen => window is { ActiveSelf: true };
    public int NormalCount { get; private set; }
    public int WarningCount { get; private set; }
    public int ErrorCount { get; private set; }

    protected override void OnAwake()
    {
        // Listening can start before the window exists, because Record touches no UI.
        listening = Redline.Platform.Log.Listen(Record);
        BuildWindow();
    }

    protected override void OnDestroyed()
    {
        // Null on a duplicate instance, which is destroyed before its OnAwake runs.
        listening?.Dispose();
        base.OnDestroyed();
    }

    // Log lines can come from any thread.
    private void Record(LogEntry e)
    {
        lock (gate)
        {
            entries.Add(new Entry((float)e.Time, e.Message, e.StackTrace, e.Level));
            switch (e.Level)
            {
                case LogLevel.Info: NormalCount++; break;
                case LogLevel.Warning: WarningCount++; break;
                // Every level other than Info and Warning counts as an error; the filter and the
                // colours in Refresh split the levels the same way, so change them together.
                default: ErrorCount++; break;
            }
            dirty = true;
        }
    }

    protected override void OnUpdate()
    {
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Ended) continue;
            var now = Time.UnscaledTime;
            // Releases at 0, 0.1, 0.25, 0.4 and 0.55 s count up to 5 and open the window; a gap of
            // 0.3 s would start again at 1. Two fingers lifted in the same frame count as two.
            releases = now - lastRelease <= TapWindow ? releases + 1 : 1;
            lastRelease = now;
            if (releases >= TapsToOpen && !IsOpen) Open();
        }
        // Many lines in one frame cost one redraw, and lines that arrive while hidden wait for
        // Open to draw them.
        if (dirty && IsOpen) Refresh();
    }

    public void Open()
    {
        // A sixth quick tap then counts as one rather than as a continuation of the run.
        releases = 0;
        window!.SetActive(true);
        Refresh();
    }

    public void Hide() => window!.SetActive(false);

    public void Clear()
    {
        lock (gate)
        {
            entries.Clear();
            NormalCount = WarningCount = ErrorCount = 0;
        }
        // Clear doesn't set dirty, so it must redraw itself; the filter and collapse buttons do
        // likewise.
        Refresh();
    }

    private void Refresh()
    {
        List<Entry> shown;
        lock (gate)
        {
            // Reset under the same lock as the copy, so a line recorded just afterwards sets it
            // again and is drawn by a later update. ToList has to run inside the lock too, since
            // the query would otherwise read entries while another thread adds to them.
            dirty = false;
            shown = entries.Where(e => e.Level switch
            {
                LogLevel.Info => showNormal,
                LogLevel.Warning => showWarning,
                _ => showError,
            }).ToList();
        }
        // These are totals since the last Clear, so hiding a level doesn't change its number.
        normalLabel!.Value = string.Format(" NORMAL ({0})", NormalCount);
        warningLabel!.Value = string.Format(" WARNING ({0})", WarningCount);
        errorLabel!.Value = string.Format(" ERROR ({0})", ErrorCount);
        // Groups equal messages of one level across the whole list, not just neighbours, each at
        // the place and time of its first appearance: A, B, A becomes (2) A, B. The line limit is
        // applied afterwards, so it counts groups, and a repeat doesn't bring an old group back
        // into view.
        var lines = collapse
            ? shown.GroupBy(e => (e.Message, e.Level)).Select(g => (g.First(), g.Count()))
            : shown.Select(e => (e, 1));
        var text = new StringBuilder();
        foreach (var (entry, count) in lines.TakeLast(ShownLines))
        {
            var colour = entry.Level switch { LogLevel.Info => "#D8DCE2", LogLevel.Warning => "#FFC24A", _ => "#FF5A4A" };
            var prefix = count > 1 ? $"({count}) " : "";
            text.Append($"<color={colour}>[{entry.Time:0.00}] {prefix}{Escape(entry.Message)}</color>\n");
        }
        list!.Value = text.ToString();
    }

    /// <summary>
    /// Keeps a message from opening a rich-text tag inside the colour tag: &lt;b&gt; is shown as
    /// ‹b&gt;.
    /// </summary>
    private static string Escape(string message) => message.Replace("<", "‹");

    private void BuildWindow()
    {
        var root = OverlayLayer.Root(Runtime.Current);
        window = Node.CreateUi("IngameConsole", root);
        // The window covers the screen from 35% of its height to the top; ToggleMinimize raises
        // this lower edge to 90%.
        window.Rect!.AnchorMin = new Vector2(0, 0.35f);
        window.Rect.AnchorMax = Vector2.One;
        window.Rect.SizeDelta = Vector2.Zero;
        window.AddBehaviour<Image>().Color = new Color(0.03f, 0.035f, 0.045f, 0.92f);

        var bar = Node.CreateUi("Buttons", window);
        bar.Rect!.AnchorMin = new Vector2(0, 1);
        bar.Rect.AnchorMax = Vector2.One;
        bar.Rect.Pivot = new Vector2(0.5f, 1);
        bar.Rect.SizeDelta = new Vector2(0, 180);
        var row = bar.AddBehaviour<GridLayoutGroup>();
        row.CellSize = new Vector2(340, 76);
        row.Spacing = new Vector2(10, 10);
        row.Padding = new Padding(15, 15, 12, 12);
        AddButton(bar, "HIDE", Hide);
        AddButton(bar, "CLEAR", Clear);
        AddButton(bar, " COLLAPSE", () => { collapse = !collapse; Refresh(); });
        AddButton(bar, "MINIMIZE", ToggleMinimize);
        normalLabel = AddButton(bar, " NORMAL (0)", () => { showNormal = !showNormal; Refresh(); });
        warningLabel = AddButton(bar, " WARNING (0)", () => { showWarning = !showWarning; Refresh(); });
        errorLabel = AddButton(bar, " ERROR (0)", () => { showError = !showError; Refresh(); });

        body = Node.CreateUi("Log", window);
        body.Rect!.AnchorMin = Vector2.Zero;
        body.Rect.AnchorMax = Vector2.One;
        // With a centred pivot, the height of -200 and the offset of -95 leave 195 units free at
        // the top, enough for the 180 of the button bar, and 5 at the bottom.
        body.Rect.SizeDelta = new Vector2(-30, -200);
        body.Rect.AnchoredPosition = new Vector2(0, -95);
        body.AddBehaviour<Mask>();
        list = body.AddBehaviour<Text>();
        list.FontSize = 26;
        list.Face = FontFace.Regular;
        list.Wrap = true;
        list.Overflow = TextOverflow.Truncate;
        list.Alignment = TextAnchor.UpperLeft;
        list.RaycastTarget = false;
        window.SetActive(false);
    }

    private void ToggleMinimize()
    {
        minimized = !minimized;
        body!.SetActive(!minimized);
        window!.Rect!.AnchorMin = new Vector2(0, minimized ? 0.9f : 0.35f);
    }

    /// <summary>
    /// Returns the label's text so that Refresh can rewrite the three level buttons with their
    /// counts; the other callers ignore it.
    /// </summary>
    private static Text AddButton(Node parent, string label, Action onClick)
    {
        var node = Node.CreateUi(label.Trim(), parent);
        node.AddBehaviour<Image>().Color = new Color(0.16f, 0.17f, 0.2f);
        node.AddBehaviour<Button>().OnClick.Add(onClick);
        var textNode = Node.CreateUi("Label", node);
        textNode.Rect!.Stretch();
        var text = textNode.AddBehaviour<Text>();
        text.Value = label;
        text.FontSize = 30;
        text.Face = FontFace.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        // The label covers its button, so it must let touches through.
        text.RaycastTarget = false;
        return text;
    }
}
