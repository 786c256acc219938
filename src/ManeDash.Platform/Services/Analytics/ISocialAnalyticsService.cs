namespace ManeDash.Platform.Services.Analytics;

/// <summary>The social network's app events: a name, an optional value to sum and a parameter dictionary.</summary>
public interface ISocialAnalyticsService
{
    bool IsInitialized { get; }

    void Initialize();

    void AppEvent(string name, float? valueToSum, AnalyticsParameters parameters);
}
