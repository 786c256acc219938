namespace ManeDash.Platform.Services.Analytics;

/// <summary>The publisher's analytics: level progression, custom events and currency transactions.</summary>
public interface IPublisherAnalyticsService
{
    void LevelStarted(int level, AnalyticsParameters parameters);

    void LevelCompleted(int level, AnalyticsParameters parameters);

    void LevelFailed(int level, AnalyticsParameters parameters);

    /// <param name="parameters">None is allowed: the event then carries no parameters.</param>
    void CustomEvent(string name, int level, AnalyticsParameters? parameters);

    void Transaction(string currency, int level, long change, long finalAmount, string source);
}
