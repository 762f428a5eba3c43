namespace Redline.Platform.Services;

/// <summary>
/// Shows one full-screen house advert at a time under <c>Overlay/AdFullScreen</c>. While it shows, the app
/// is paused and gets no touches or keys; Escape closes it only where its close button could.
/// </summary>
internal sealed class HouseAdOverlay(StandInServices services)
{
    public const string NodeName = "AdFullScreen";
    private HouseFullScreenView? view;

    /// <summary>Hooks the input after the pointer routing, so the advert's own buttons still get their touches.</summary>
    public void HookInput()
    {
        UiSystem.Of(services.Runtime);
        services.Runtime.AddInputSystem(SwallowInput);
    }

    public bool IsShowing => view is { IsAlive: true };

    /// <summary>False when another full-screen advert is already on screen.</summary>
    public bool Show(FullScreenKind kind, HouseCreative creative, double countdown, FullScreenCallbacks callbacks)
    {
        if (IsShowing) return false;
        var runtime = services.Runtime;
        var node = OverlayUi.Full(NodeName, OverlayLayer.Root(runtime));
        view = node.AddBehaviour<HouseFullScreenView>();
        view.Build(services, kind, creative, countdown, () => callbacks.Clicked(), earned => Closed(callbacks, earned));
        runtime.SetCovered(true);
        callbacks.Opened();
        return true;
    }

    // The app resumes before the SDK reports the close, so its resume hook still sees the advert as the cause.
    private void Closed(FullScreenCallbacks callbacks, bool earned)
    {
        view = null;
        services.Runtime.SetCovered(false);
        callbacks.Closed(earned);
    }

    private void SwallowInput()
    {
        if (view is not { IsAlive: true } shown) return;
        var input = services.Runtime.Input;
        if (input.GetKeyDown(Key.Escape)) shown.TryClose();
        input.Swallow();
    }
}
