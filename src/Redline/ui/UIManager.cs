/*
 * Registers screens and popups under the name each returns from GetName, by default its type's
 * full name, and lets callers show, hide or fetch them by type. OnInit runs from OnStart and must
 * come before those calls, since the dictionaries are empty until then. The arrays keep their own
 * role: their order decides who is asked first about the back key.
 */
using Redline.Platform;

/// <summary>
/// Holds the scene's screens and popups by type name, initialises them all once (which hides them),
/// walks the back key and owns the UI root's render mode.
/// </summary>
public class UIManager : MonoSingleton<UIManager>
{
    public ScreenBase[] arrScreens = [];
    public Dictionary<string, ScreenBase> dicScreens = [];
    public PopupBase[] arrPopups = [];
    public Dictionary<string, PopupBase> dicPopups = [];
    public Canvas? canvas;

    protected override void OnStart() => OnInit();

    public void OnInit()
    {
        canvas = GetBehaviour<Canvas>();
        foreach (var screen in arrScreens)
        {
            var name = screen.GetName();
            // The first screen with a name wins; a duplicate is logged and cannot be looked up,
            // but the loop below still initialises it because it walks the array.
            if (dicScreens.ContainsKey(name))
                Log.Error("Invalid screen name " + name + " on node " + screen.Node.Path);
            else
                dicScreens.Add(name, screen);
        }
        // Runs after the whole dictionary is filled, so a screen's OnInit can already look up
        // another screen.
        foreach (var screen in arrScreens) screen.OnInit();
        // A duplicate popup name keeps the first popup and, unlike a screen, is not logged.
        foreach (var popup in arrPopups) dicPopups.TryAdd(popup.GetName(), popup);
        foreach (var popup in arrPopups) popup.OnInit();
        HoldPictures();
    }

    // Each screen and popup holds the pictures it shows while it can be seen, and only then.
    private void HoldPictures()
    {
        HeldAssets[] holders = [.. arrScreens.Select(s => HeldAssets.On(s.Node)), .. arrPopups.Select(p => HeldAssets.On(p.Node))];
        foreach (var holder in holders) holder.TakeOver();
        AssetManager.Instance!.HandOverToScreens();
    }

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        // Popups come before screens and later entries before earlier ones, the order HelpOverlay
        // uses to find what is on top. The first OnBack that returns true consumes the key.
        for (var i = arrPopups.Length - 1; i >= 0; i--)
            if (arrPopups[i].OnBack()) return;
        for (var i = arrScreens.Length - 1; i >= 0; i--)
            if (arrScreens[i].OnBack()) return;
    }

    public T? ShowScreen<T>() where T : ScreenBase
    {
        // The lookup is by exact type: asking for a base class does not find a screen registered
        // under its subclass's name.
        var name = typeof(T).FullName!;
        if (!dicScreens.TryGetValue(name, out var screen))
        {
            Log.Error("Invalid screen " + name);
            return null;
        }
        screen.OnShow();
        // The cast relies on GetName returning the screen's own type name; an override that
        // returns another type's name would make it throw.
        return (T)screen;
    }

    public T? HideScreen<T>() where T : ScreenBase
    {
        if (!dicScreens.TryGetValue(typeof(T).FullName!, out var screen)) return null;
        screen.OnHide();
        return (T)screen;
    }

    public T? GetScreen<T>() where T : ScreenBase =>
        dicScreens.TryGetValue(typeof(T).FullName!, out var screen) ? (T)screen : null;

    public T? ShowPopup<T>() where T : PopupBase
    {
        if (!dicPopups.TryGetValue(typeof(T).FullName!, out var popup)) return null;
        popup.OnShow();
        return (T)popup;
    }

    public T? HidePopup<T>() where T : PopupBase
    {
        if (!dicPopups.TryGetValue(typeof(T).FullName!, out var popup)) return null;
        popup.OnHide();
        return (T)popup;
    }

    public T? GetPopup<T>() where T : PopupBase =>
        dicPopups.TryGetValue(typeof(T).FullName!, out var popup) ? (T)popup : null;

    /// <summary>0 draws the UI over everything, 1 through the UI camera.</summary>
    public void SetRenderMode(int renderMode)
    {
        if (canvas is not null) canvas.RenderMode = (RenderMode)renderMode;
    }

    public void OnRelease()
    {
        foreach (var screen in arrScreens) screen.OnRelease();
    }
}
