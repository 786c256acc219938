namespace ManeDash.Platform.Services.Analytics;

/// <summary>
/// Writes app events to "analytics/social.jsonl" as {"event": name, "value": v, "params": {...}, "time": ...};
/// "value" is left out when the event has no value to sum.
/// </summary>
public sealed class LocalSocialAnalytics(AnalyticsJournal journal) : ISocialAnalyticsService
{
    public const string FileName = "social.jsonl";

    public AnalyticsJournal Journal { get; } = journal;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void AppEvent(string name, float? valueToSum, AnalyticsParameters parameters) =>
        Journal.Write(name, parameters, valueToSum is float v ? w => w.WriteNumber("value", v) : null);
}
