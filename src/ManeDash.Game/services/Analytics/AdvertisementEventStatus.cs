/*
 * Names the ad moments that Analytics_Init.AdvertisementEvent sends to the publisher, where the
 * member's own name in lower case becomes the event name.
 */
namespace ManeDash.Game.Services.Analytics;

/// <summary>Ad moments reported to the publisher.</summary>
public enum AdvertisementEventStatus
{
    rw_ad_tapped = 0,
    rw_ad_impression = 1,
    rw_ad_completed = 2,
    rw_start_longer_tapped = 3,
    rw_start_longer_completed = 4,
    rw_fever_mode_tapped = 5,
    rw_fever_mode_completed = 6,
    banner_ad_tapped = 7,
    int_ad_impression = 8,
    int_ad_completed = 9,
}
