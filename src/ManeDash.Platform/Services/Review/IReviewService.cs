namespace ManeDash.Platform.Services.Review;

/// <summary>
/// The in-app review prompt: request the flow (yields a ticket or an error), then launch it with the ticket. Whether
/// the prompt actually shows is the service's decision (a player who said "never" is not asked again). Results arrive
/// on the main loop, never inside the call.
/// </summary>
public interface IReviewService
{
    /// <summary>The store page the prompt's rate button opens.</summary>
    string? StorePage { get; set; }

    void RequestReviewFlow(Action<ReviewInfo?, ReviewErrorCode> done);

    void LaunchReviewFlow(ReviewInfo info, Action<ReviewErrorCode> done);
}
