using ManeDash.Game.Flow;
using ManeDash.Platform.Services.Ads;

namespace ManeDash.Game.Services.Ads;

// The ads speak the player's language: their words come from the active language table.
public sealed partial class AdvertisementManager
{
    /// <summary>Hands the active table's ad words to the service; the banner and the cross-promotion on screen change at once.</summary>
    public void UpdateCaptions()
    {
        if (Instance == this && adService is not null)
            adService.SetCaptions(CaptionsOfActiveLanguage());
    }

    /// <summary>The ad words of the active table; a text the table lacks stays in English rather than blank.</summary>
    public static AdCaptions CaptionsOfActiveLanguage()
    {
        var english = AdCaptions.English;
        static string Or(string text, string fallback) => text.Length > 0 ? text : fallback;
        return new AdCaptions
        {
            MoreGames = Or(TandrelUtil.MORE_GAMES_TEXT, english.MoreGames),
            New = Or(TandrelUtil.NEW_TEXT, english.New),
            Ad = Or(TandrelUtil.AD_TEXT, english.Ad),
            Play = Or(TandrelUtil.PLAY_TEXT, english.Play),
            PlayFree = Or(TandrelUtil.PLAY_FREE_TEXT, english.PlayFree),
            Free = Or(TandrelUtil.FREE_TEXT, english.Free),
            Tagline = Or(TandrelUtil.AD_TAGLINE_TEXT, english.Tagline),
            RewardedVideo = Or(TandrelUtil.REWARDED_VIDEO_TEXT, english.RewardedVideo),
            Sponsored = Or(TandrelUtil.SPONSORED_TEXT, english.Sponsored),
            RewardPending = Or(TandrelUtil.REWARD_PENDING_TEXT, english.RewardPending),
            RewardUnlocked = Or(TandrelUtil.REWARD_UNLOCKED_TEXT, english.RewardUnlocked),
            ClosesSoon = Or(TandrelUtil.AD_CLOSES_SOON_TEXT, english.ClosesSoon),
            ThanksForWatching = Or(TandrelUtil.THANKS_FOR_WATCHING_TEXT, english.ThanksForWatching),
        };
    }
}
