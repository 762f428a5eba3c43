using Redline.Platform;

/// <summary>The desktop's keys on the listen screen: Space plays or pauses, Left / Right step through the strip, L toggles loop.</summary>
public static class SoundsKeys
{
    /// <summary>The screen is shown and no popup lies over it.</summary>
    public static bool IsTopmost(ScreenBase screen)
    {
        if (!screen.isShowing || UIManager.Instance.GetScreen<PopupSeeMore>() is { isShowing: true }) return false;
        foreach (var popup in UIManager.Instance.arrPopups)
            if (popup.canvasGroup is { Alpha: > 0f }) return false;
        return true;
    }

    public static void Listen(ScreenListenSound screen)
    {
        if (Input.GetKeyDown(Key.Space)) screen.ClickPlay();
        if (Input.GetKeyDown(Key.Left)) screen.Step(-1);
        if (Input.GetKeyDown(Key.Right)) screen.Step(1);
        if (Input.GetKeyDown(Key.L))
        {
            if (screen.soundControl?.LoopSound is { IsLoop: true }) screen.ClickLoopOff();
            else screen.ClickLoopOn();
        }
    }
}
