using ManeDash.Platform.Services.Analytics;

namespace ManeDash.Game.Tests.Services.Ads;

/// <summary>Keeps the names of the publisher's custom events in order (ad moments and button taps go there).</summary>
internal sealed class RecordingPublisher : IPublisherAnalyticsService
{
    public List<string> Events { get; } = [];

    public void LevelStarted(int level, AnalyticsParameters parameters) => Events.Add("level_started");

    public void LevelCompleted(int level, AnalyticsParameters parameters) => Events.Add("level_completed");

    public void LevelFailed(int level, AnalyticsParameters parameters) => Events.Add("level_failed");

    public void CustomEvent(string name, int level, AnalyticsParameters? parameters) => Events.Add(name);

    public void Transaction(string currency, int level, long change, long finalAmount, string source) => Events.Add("transaction " + source);
}
