namespace ManeDash.Platform.Services.Analytics;

/// <summary>The game analytics service: named design events, with or without a value.</summary>
public interface IGameAnalyticsService
{
    bool IsInitialized { get; }

    void Initialize();

    void DesignEvent(string name);

    void DesignEvent(string name, float value);
}
