namespace ManeDash.Platform.Services.Analytics;

/// <summary>The attribution service: events named by a token, with at most one callback parameter.</summary>
public interface IAttributionService
{
    /// <param name="callbackKey">None for an event without a callback parameter (the milestones).</param>
    void TrackEvent(string token, string? callbackKey = null, string? callbackValue = null);
}
