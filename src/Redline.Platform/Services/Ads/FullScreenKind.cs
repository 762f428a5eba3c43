namespace Redline.Platform.Services;

public enum FullScreenKind { Interstitial, Rewarded, AppOpen }

/// <summary>What a full-screen house advert reports back: shown, clicked, closed (with whether the reward was earned).</summary>
internal sealed record FullScreenCallbacks(Action Opened, Action Clicked, Action<bool> Closed);
