/*
 * Builds a page of buttons that call the advert managers directly, a status label and a native
 * slot on a small screen of its own. The button callbacks share one AdvertsPageState: they report
 * to it what ran, and it rewrites the label on each update from the managers' current state and
 * its own latest notes. Nothing is pushed by the managers, so a change in them appears at the next
 * update.
 */
using System.Numerics;
using Redline.Assets;
using Redline.Platform;
using Redline.Platform.Services;

/// <summary>
/// The gallery's "Adverts" page: drives every advert path by hand — the gateway with and without its
/// interval, the rewarded advert, the app-open advert, a native slot — and shows the gateway's state.
/// </summary>
public static class AdvertsPage
{
    public const string Placement = "gallery";

    public static GalleryPage Page { get; } = new("Adverts", Build);

    private static void Build(Node page)
    {
        // Created before the buttons because their callbacks capture it.
        var state = page.AddBehaviour<AdvertsPageState>();
        Button(page, "btnAllowAds", new Vector2(-250, 600), "Allow adverts", AdsManager.SetAdDone);
        // The last callback only writes a note; the counter rises through the first one, the
        // continuation.
        Button(page, "btnShowAdUnit", new Vector2(250, 600), "ShowAdUnit", () =>
            AdsManager.ShowAdUnit(() => state.Continued("ShowAdUnit"), Placement, () => state.Note("an interstitial shows")));
        Button(page, "btnShowAdUnitNow", new Vector2(-250, 470), "…ignoring interval", () =>
            AdsManager.ShowAdUnit(() => state.Continued("ShowAdUnit, interval ignored"), Placement, ignore_ads_interval: true));
        Button(page, "btnShowReward", new Vector2(250, 470), "ShowRewardVideo", () =>
            AdsManager.ShowRewardVideo(() => state.Continued("reward earned"), Placement));
        // Without an app-open manager the press does nothing, and no continuation is counted.
        Button(page, "btnAppOpen", new Vector2(-250, 340), "App-open advert", () =>
            AppOpenAdManager.instance?.ShowAdIfAvailable(() => state.Continued("app-open continuation")));
        Button(page, "btnReloadBanner", new Vector2(250, 340), "Reload banner", AdNetworkManager.ReloadBanner);

        // The state skips its updates until this label is assigned.
        state.status = UiBuild.Label("Status", page, new Vector2(0, 60), new Vector2(960, 420), "", 30, FontFace.Regular, Palette.Text, TextAnchor.UpperLeft);
        state.status.LineSpacing = 1.25f;

        // A native slot needs a fully shown screen to be filled, as on the app's screens.
        var holder = UiBuild.Rect("NativeScreen", page, new Vector2(0, -420), new Vector2(960, 400));
        holder.AddBehaviour<FadeGroup>();
        var screen = holder.AddBehaviour<ScreenBase>();
        UiBuild.Label("NativeTitle", holder, new Vector2(0, 150), new Vector2(960, 50), "Native slot", 30, FontFace.Bold, Palette.TextDim);
        // The slot has to be in the screen's own list as well as under its node; building it does
        // not add it there.
        screen.nativeAds.Add(NativeSlotLayout.Build(holder, new Vector2(0, -10)));
        // The loader gets its screen after AddBehaviour returns, so code running inside that call
        // does not see it yet.
        holder.AddBehaviour<NativeAdsAdLoader>().screenBase = screen;
    }

    private static void Button(Node parent, string name, Vector2 position, string label, Action onClick)
    {
        var button = UiBuild.Button(name, parent, position, new Vector2(460, 108), AssetManager.Instance!.Sprite(UiKit.SecondaryButton), onClick);
        UiBuild.Label("Label", button.Node, Vector2.Zero, new Vector2(440, 108), label, 32, FontFace.Bold, Palette.Text);
    }
}

/// <summary>What the advert page shows: the gateway's state and the continuations that have run.</summary>
public class AdvertsPageState : Behaviour
{
    public Text? status;
    private readonly List<string> events = [];

    public int Continuations { get; private set; }

    public void Continued(string what)
    {
        // Counts the whole run of the page, while the notes below keep only the newest few.
        Continuations++;
        Note($"continuation ran: {what}");
    }

    public void Note(string what)
    {
        events.Add($"{Time.RealTime:0.0} s  {what}");
        // Each call adds one line, so dropping the oldest is enough to hold the list at four.
        if (events.Count > 4) events.RemoveAt(0);
    }

    protected override void OnUpdate()
    {
        if (status is null) return;
        var gateway = AdsManager.instance;
        var services = StandInServices.Current;
        // The cases are tried in order: no gateway, interval passed, an end time set, and
        // otherwise an advert on screen. With the end at 100 and the clock at 70 it reads "30 s
        // left"; the floor of zero avoids a negative count when the end is behind the clock but
        // the interval is not yet marked as passed.
        var interval = gateway is null ? "no gateway"
            : gateway.doneAdsInterval ? "passed" : gateway.IntervalEndsAt > 0 ? $"{Math.Max(0, gateway.IntervalEndsAt - Time.RealTime):0} s left" : "advert showing";
        // The notes are spread in after the fixed lines, so the status keeps its place while they
        // scroll.
        status.Value = string.Join('\n',
        [
            $"show_ads: <color=#FFC430>{(AdsManager.IsDone() ? "1 (adverts allowed)" : "not set (no interstitials yet)")}</color>",
            $"interval: <color=#FFC430>{interval}</color>",
            $"last placement: <color=#FFC430>{(gateway is null ? "—" : AdsManager.forceAdsPosition is { Length: > 0 } p ? p : "—")}</color>",
            $"network: <color=#FFC430>{(services.Network.IsOnline ? "online" : "offline")}</color>   app-open loaded: <color=#FFC430>{(AppOpenAdManager.instance?.IsAdAvailable == true ? "yes" : "no")}</color>",
            $"continuations run: <color=#FFC430>{Continuations}</color>",
            .. events,
        ]);
    }
}
