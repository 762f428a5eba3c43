using Redline.Platform;

/// <summary>
/// F1 or ? shows the keys of the screen or popup on top, then the keys that work everywhere; the same
/// keys, Esc or a tap close it.
/// </summary>
public class HelpOverlay : Behaviour
{
    public static readonly KeyHint[] Everywhere =
    [
        new("F1  or  ?", "Show or hide this help"),
        new("F11", "Full screen"),
    ];

    public const float RowHeight = 76;
    public const float PanelChrome = 300;

    public FadeGroup? group;
    public RectTransform? panel;
    public Text? title;
    public List<Text> keys = [];
    public List<Text> actions = [];
    public Button? btnClose;

    public bool IsOpen => group is { Alpha: > 0 };

    protected override void OnCreated() => btnClose?.OnClick.Add(Close);

    protected override void OnUpdate()
    {
        var toggle = Input.GetKeyDown(Key.F1) || Input.GetKeyDown(Key.Slash);
        if (IsOpen && (toggle || Input.GetKeyDown(Key.Escape))) Close();
        else if (!IsOpen && toggle) Open();
    }

    public void Open()
    {
        var (name, hints) = Topmost();
        title!.Value = "Keys · " + name;
        panel!.SizeDelta = panel.SizeDelta with { Y = PanelChrome + RowHeight * Math.Min(keys.Count, hints.Count + Everywhere.Length) };
        var row = 0;
        foreach (var hint in hints.Concat(Everywhere))
        {
            if (row == keys.Count) break;
            keys[row].Value = hint.Keys;
            actions[row].Value = hint.Action;
            row++;
        }
        for (var i = 0; i < keys.Count; i++)
        {
            keys[i].Node.SetActive(i < row);
            actions[i].Node.SetActive(i < row);
        }
        FrameWorkUtility.SetActive(group, true, 0.15f);
    }

    public void Close() => FrameWorkUtility.SetActive(group, false, 0.15f);

    /// <summary>The popup or screen drawn on top, and its keys; popups draw over screens, later ones over earlier.</summary>
    private static (string Name, IReadOnlyList<KeyHint> Hints) Topmost()
    {
        var manager = UIManager.Instance;
        for (var i = manager.arrPopups.Length - 1; i >= 0; i--)
            if (manager.arrPopups[i] is { canvasGroup.Alpha: > 0 } popup) return Listed(popup);
        for (var i = manager.arrScreens.Length - 1; i >= 0; i--)
            if (manager.arrScreens[i] is { isShowing: true } screen) return Listed(screen);
        return ("Redline", []);
    }

    private static (string, IReadOnlyList<KeyHint>) Listed(object shown) =>
        shown is IKeyHelp help ? (help.KeyHelpTitle, help.KeyHints) : ("Redline", []);
}
