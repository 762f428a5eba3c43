/*
 * Runs an in-app review as a routine: it requests a flow, waits for the answer, launches with the
 * ticket received and waits again before dropping the ticket.
 */
using System.Collections;
using Redline.Platform;
using Redline.Platform.Services;

/// <summary>Asks the platform's in-app review service for a review flow and launches it when granted.</summary>
public class ReviewClient : Behaviour
{
    public ReviewService? reviewManager;
    public ReviewInfo? playReviewInfo;

    public void StartRequestReview() => StartRoutine(RequestReview());

    public IEnumerator RequestReview()
    {
        var manager = reviewManager = StandInServices.Current.Review;
        var requested = false;
        var error = ReviewError.NoError;
        manager.RequestReviewFlow((result, info) =>
        {
            error = result;
            playReviewInfo = info;
            requested = true;
        });
        // The result and ticket are read only once the callback has set the flag, whether it ran
        // during the request or later.
        yield return Wait.Until(() => requested);
        if (error != ReviewError.NoError || playReviewInfo is not { } ticket) yield break;
        var launched = false;
        manager.LaunchReviewFlow(ticket, _ => launched = true);
        yield return Wait.Until(() => launched);
        playReviewInfo = null;
    }
}
