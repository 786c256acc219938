/*
 * Start launches a coroutine that waits briefly, then ends unless the stored level equals the
 * configured one. On a match it finds or registers the review service, then requests a ReviewInfo
 * and launches the flow with it. Each callback fills a local that a WaitUntil polls, which keeps
 * the two steps in order.
 */
using System.Collections;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Device;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Review;
using ManeDash.Platform.Timing;

namespace ManeDash.Game.Services.Review;

/// <summary>
/// On the start screen of the level named by <c>RateUsRequest</c>, asks the review prompt to show (on every load of
/// that level; whether it shows is the prompt's own decision).
/// </summary>
public sealed class PlayButton : Behaviour
{
    public const float RequestDelay = 0.1f;

    protected override void Start() => StartCoroutine(RequestReview());

    private IEnumerator RequestReview()
    {
        yield return new WaitForSeconds(RequestDelay);
        // Without a RemoteManager instance the level comes from the remote service, defaulting to
        // 3; a player on level 4 then gets no request.
        int level = RemoteManager.instance?.RateUsRequest ?? RemoteManager.Service.GetInt(RemoteManager.RATE_US_REQUEST, 3);
        if (level != PrefManager.GetLevel())
            yield break;
        var engine = SceneObject.Engine;
        var review = engine.Services.Find<IReviewService>() ?? ReviewDialogService.Register(engine, drawn: engine.Device.Platform != DevicePlatform.Headless);
        review.StorePage = RemoteManager.instance?.RateUsLink_ANDROID ?? TandrelUtil.RATE_LINK_ANDROID;
        DialogCaptions.HandOver(engine);

        ReviewInfo? info = null;
        // Null means no answer yet, so even NoError ends the wait.
        ReviewErrorCode? requested = null;
        review.RequestReviewFlow((i, error) => (info, requested) = (i, error));
        yield return new WaitUntil(() => requested is not null);
        // NoError without an info also stops here, because the launch needs that info.
        if (requested != ReviewErrorCode.NoError || info is null)
        {
            Log.Message("RV_ Rate Error 0 : " + requested);
            yield break;
        }
        ReviewErrorCode? launched = null;
        review.LaunchReviewFlow(info, error => launched = error);
        yield return new WaitUntil(() => launched is not null);
        if (launched != ReviewErrorCode.NoError)
            Log.Message("RV_ Rate Error 1 : " + launched);
    }
}
