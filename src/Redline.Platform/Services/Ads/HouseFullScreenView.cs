/*
 * Builds and runs the screen of one full-screen advert, from its first frame to its close.
 * HouseAdOverlay adds the behaviour to a fresh node and calls Build, which stores the callbacks,
 * creates the parts that suit the advert's kind and ends with a Refresh. From then on each update
 * calls Refresh, which derives the close button, countdown, reward text and progress bar from the
 * time left. TryClose, reached from the close button or the Escape key, removes the node and
 * reports whether the reward was earned.
 */
using System.Numerics;

namespace Redline.Platform.Services;

/// <summary>
/// A full-screen house advert: the product's card, a countdown, a close button (an interstitial's once
/// the countdown ends, a rewarded one's at once, where closing early forfeits the reward) and the
/// card's call to action, which counts as a click.
/// </summary>
internal sealed class HouseFullScreenView : Behaviour
{
    private StandInServices services = null!;
    private FullScreenKind kind;
    private double endsAt;
    /// <summary>
    /// Goes from false to true once and is not reset, so a finished countdown stays finished; it
    /// decides both closing and the reward.
    /// </summary>
    private bool countdownDone;
    private bool closed;
    private Action clicked = null!;
    private Action<bool> close = null!;
    private Node closeButton = null!;
    /// <summary>
    /// Stays null for a rewarded advert, which can be closed from the start and shows its time in
    /// the reward bar instead.
    /// </summary>
    private Node? countdownChip;
    private Text? countdownText;
    /// <summary>
    /// This and progress are set for rewarded adverts alone, so Refresh tests them for null.
    /// </summary>
    private Text? rewardText;
    private Image? progress;
    private double countdown;

    public bool Closable => kind == FullScreenKind.Rewarded || countdownDone;

    public void Build(StandInServices owner, FullScreenKind advertKind, HouseCreative creative, double seconds, Action onClick, Action<bool> onClose)
    {
        services = owner;
        kind = advertKind;
        countdown = seconds;
        // Kept as an end time on the services' clock, so the time left does not depend on how
        // often updates come.
        endsAt = services.Clock.Now + seconds;
        clicked = onClick;
        close = onClose;
        var art = services.Art;

        OverlayUi.Image(Node, null, Color.Black, touchable: true);
        // A rewarded creative without a picture of its own falls back to its interstitial one; if
        // that is missing too, the product's name is written on a plain fill.
        var picture = art.Picture(creative.Id, kind == FullScreenKind.Rewarded ? HouseAdPicture.Rewarded : HouseAdPicture.Interstitial)
            ?? art.Picture(creative.Id, HouseAdPicture.Interstitial);
        OverlayUi.Image(OverlayUi.Full("Creative", Node), picture, picture is null ? OverlayUi.Ink : Color.White);
        if (picture is null)
            OverlayUi.Label("Product", Node, new Vector2(0, 300), new Vector2(1000, 160), creative.Product, 110, FontFace.Heading, Color.White);

        var install = OverlayUi.Rect("btnInstall", Node, new Vector2(0, -640), new Vector2(640, 160));
        // The clear image draws nothing visible; it gives the button an area that takes touches
        // over the creative.
        OverlayUi.Image(install, null, Color.Clear, touchable: true);
        OverlayUi.Button(install, Click).PressedScale = 0.97f;

        if (kind == FullScreenKind.AppOpen) BuildContinueBar(art);
        else BuildCornerClose(art);
        if (kind == FullScreenKind.Rewarded) BuildRewardBar(art);
        // Needs closeButton, so it must follow the bar or corner built above. It also sets the
        // texts and visibility before the first update.
        Refresh();
    }

    private void BuildCornerClose(IHouseAdArt art)
    {
        closeButton = OverlayUi.Anchor(OverlayUi.Rect("btnClose", Node, Vector2.Zero, new Vector2(104, 104)), new Vector2(0, 1), new Vector2(84, -84));
        OverlayUi.Chrome(art, closeButton, HouseAdChrome.RoundButton, Color.FromBytes(0x30, 0x32, 0x38, 230), touchable: true);
        var icon = OverlayUi.Rect("Icon", closeButton, Vector2.Zero, new Vector2(50, 50));
        OverlayUi.Chrome(art, icon, HouseAdChrome.CloseIcon, Color.White);
        if (icon.GetBehaviour<Image>()!.Sprite is null)
            OverlayUi.Label("X", icon, Vector2.Zero, new Vector2(60, 60), "×", 60, FontFace.Bold, Color.White);
        OverlayUi.Button(closeButton, TryClose);
        if (kind == FullScreenKind.Rewarded) return;

        // Sits exactly where the close button does; Refresh shows one or the other, so the number
        // turns into the button when time is up.
        countdownChip = OverlayUi.Anchor(OverlayUi.Rect("Countdown", Node, Vector2.Zero, new Vector2(104, 104)), new Vector2(0, 1), new Vector2(84, -84));
        OverlayUi.Chrome(art, countdownChip, HouseAdChrome.RoundButton, Color.FromBytes(0x30, 0x32, 0x38, 230));
        countdownText = OverlayUi.Label("Seconds", countdownChip, Vector2.Zero, new Vector2(104, 104), "", 46, FontFace.Heading, Color.White);
    }

    private void BuildContinueBar(IHouseAdArt art)
    {
        closeButton = OverlayUi.Anchor(OverlayUi.Rect("btnClose", Node, Vector2.Zero, new Vector2(1080, 150)), new Vector2(0.5f, 0), new Vector2(0, 75));
        OverlayUi.Image(closeButton, null, Color.FromBytes(0x0B, 0x0C, 0x0F, 235), touchable: true);
        OverlayUi.Label("Label", closeButton, Vector2.Zero, new Vector2(1000, 150), "Continue to app  ›", 48, FontFace.Heading, Color.White);
        OverlayUi.Button(closeButton, TryClose).PressedScale = 1f;
        // Same size and place as the continue button, which it replaces until the countdown ends.
        countdownChip = OverlayUi.Anchor(OverlayUi.Rect("Countdown", Node, Vector2.Zero, new Vector2(1080, 150)), new Vector2(0.5f, 0), new Vector2(0, 75));
        OverlayUi.Image(countdownChip, null, Color.FromBytes(0x0B, 0x0C, 0x0F, 235));
        countdownText = OverlayUi.Label("Seconds", countdownChip, Vector2.Zero, new Vector2(1000, 150), "", 44, FontFace.Bold, Color.White.WithAlpha(0.7f));
    }

    private void BuildRewardBar(IHouseAdArt art)
    {
        var pill = OverlayUi.Anchor(OverlayUi.Rect("Reward", Node, Vector2.Zero, new Vector2(560, 96)), new Vector2(0.5f, 0), new Vector2(0, 140));
        OverlayUi.Chrome(art, pill, HouseAdChrome.Chip, Color.FromBytes(0x16, 0x17, 0x1B, 235));
        rewardText = OverlayUi.Label("Label", pill, Vector2.Zero, new Vector2(540, 96), "", 38, FontFace.Bold, Color.White);
        var track = OverlayUi.Anchor(OverlayUi.Rect("Progress", Node, Vector2.Zero, new Vector2(1080, 12)), new Vector2(0.5f, 0), new Vector2(0, 6));
        OverlayUi.Image(track, null, Color.White.WithAlpha(0.18f));
        progress = OverlayUi.Image(OverlayUi.Full("Fill", track), null, OverlayUi.Badge);
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
    }

    protected internal override void OnUpdate() => Refresh();

    private void Refresh()
    {
        // With a 5-second countdown and 1.2 seconds gone, left is 3.8: the text rounds up to 4 and
        // the bar fills to 1 - 3.8 / 5 = 0.24.
        var left = Math.Max(0, endsAt - services.Clock.Now);
        if (left <= 0 && !countdownDone) countdownDone = true;
        closeButton.SetActive(Closable);
        countdownChip?.SetActive(!Closable);
        if (countdownText is not null)
        {
            var seconds = (int)Math.Ceiling(left);
            countdownText.Value = kind == FullScreenKind.AppOpen ? $"Continue in {seconds}" : seconds.ToString();
        }
        if (rewardText is not null)
            rewardText.Value = countdownDone ? "<color=#FFC430>✓</color>  Reward earned" : $"Reward in {(int)Math.Ceiling(left)} s";
        // A zero countdown counts as full, which avoids dividing zero by zero.
        if (progress is not null) progress.FillAmount = countdown <= 0 ? 1 : (float)Math.Clamp(1 - left / countdown, 0, 1);
    }

    private void Click()
    {
        // A click leaves the advert open, so each further click is reported as well until it
        // closes.
        if (closed) return;
        clicked();
    }

    /// <summary>Closes the advert if its countdown allows; a rewarded advert closed early pays nothing.</summary>
    public void TryClose()
    {
        // Brings countdownDone up to date first, as a key or touch may arrive before this frame's
        // update has run.
        Refresh();
        if (closed || !Closable) return;
        // Set before the callback, so a second tap or Escape cannot report the close twice.
        closed = true;
        Node.Destroy(Node);
        Node.SetActive(false);
        // Comes last, when the node is already hidden, because the overlay then resumes the app
        // and tells the SDK. Closing a 5-second rewarded advert after 4 seconds passes false,
        // after 5 seconds true; other kinds pass false.
        close(kind == FullScreenKind.Rewarded && countdownDone);
    }
}
