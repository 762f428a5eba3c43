using System.Numerics;

namespace Redline.Platform.Services;

/// <summary>What the in-app review service reports for a request or a launch.</summary>
public enum ReviewError { NoError, NetworkError, InvalidRequest }

/// <summary>The ticket a granted review request gives for one launch.</summary>
public sealed class ReviewInfo
{
    internal ReviewInfo() { }

    internal bool Used { get; set; }
}

/// <summary>
/// The store's in-app review flow, stood in: a request is granted after a moment when the network is up;
/// a launch shows a small review sheet on the overlay and completes when the sheet is closed. Both are
/// logged; nothing opens a store.
/// </summary>
public sealed class ReviewService
{
    public const string SheetName = "ReviewSheet";
    private const double RequestLatency = 0.3;
    private readonly StandInServices services;

    internal ReviewService(StandInServices services) => this.services = services;

    /// <summary>How many review sheets this run has shown.</summary>
    public int SheetsShown { get; private set; }

    public void RequestReviewFlow(Action<ReviewError, ReviewInfo?> completed)
    {
        Log.Info("Review: in-app review flow requested");
        services.Clock.After(RequestLatency, () =>
        {
            if (services.Network.IsOnline) completed(ReviewError.NoError, new ReviewInfo());
            else completed(ReviewError.NetworkError, null);
        });
    }

    public void LaunchReviewFlow(ReviewInfo info, Action<ReviewError> completed)
    {
        if (info.Used)
        {
            completed(ReviewError.InvalidRequest);
            return;
        }
        info.Used = true;
        SheetsShown++;
        Log.Info("Review: review sheet shown (a store would take the review here)");
        ShowSheet(() => completed(ReviewError.NoError));
    }

    private void ShowSheet(Action closed)
    {
        var overlay = OverlayLayer.Root(services.Runtime);
        var sheet = OverlayUi.Full(SheetName, overlay);
        OverlayUi.Image(sheet, null, new Color(0, 0, 0, 0.45f), touchable: true);
        var panel = OverlayUi.Anchor(OverlayUi.Rect("Panel", sheet, Vector2.Zero, new Vector2(960, 470)), new Vector2(0.5f, 0), new Vector2(0, 455));
        OverlayUi.Chrome(services.Art, panel, HouseAdChrome.Panel, Color.White, touchable: true);
        OverlayUi.Label("Title", panel, new Vector2(0, 160), new Vector2(880, 70), "Enjoying the app?", 48, FontFace.Bold, Color.White);
        OverlayUi.Label("Body", panel, new Vector2(0, 84), new Vector2(880, 60), "Your review would go to the store here.", 34, FontFace.Regular, Color.FromBytes(0xB8, 0xBC, 0xC4));
        for (var i = 0; i < 5; i++)
        {
            OverlayUi.Label($"Star{i}", panel, new Vector2((i - 2) * 110, -16), new Vector2(100, 100), "★", 84, FontFace.Regular, OverlayUi.Badge);
        }
        var close = OverlayUi.Rect("btnClose", panel, new Vector2(0, -150), new Vector2(400, 100));
        OverlayUi.Chrome(services.Art, close, HouseAdChrome.Chip, OverlayUi.Accent, touchable: true);
        OverlayUi.Label("Label", close, Vector2.Zero, new Vector2(380, 100), "Done", 38, FontFace.Bold, Color.White);
        OverlayUi.Button(close, () =>
        {
            Log.Info("Review: review sheet closed");
            Node.Destroy(sheet);
            closed();
        });
    }
}
