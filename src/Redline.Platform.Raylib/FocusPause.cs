namespace Redline.Platform.Raylib;

using Raylib_cs;

/// <summary>Pauses the app while its window is out of focus or minimised, as a phone app is when covered.</summary>
internal sealed class FocusPause
{
    private bool away;

    public void Update(Runtime runtime)
    {
        // Only edges: a script's own pause and resume must not be undone every frame.
        var nowAway = !Raylib.IsWindowFocused() || Raylib.IsWindowMinimized();
        if (nowAway == away) return;
        away = nowAway;
        runtime.SetPaused(away);
    }
}
