namespace ManeDash.Platform.Services.Analytics;

/// <summary>
/// Writes attribution events to "analytics/attribution.jsonl" as {"event": token, "params": {key: value}, "time": ...};
/// "params" is empty for an event without a callback parameter.
/// </summary>
public sealed class LocalAttribution(AnalyticsJournal journal) : IAttributionService
{
    public const string FileName = "attribution.jsonl";

    public AnalyticsJournal Journal { get; } = journal;

    public void TrackEvent(string token, string? callbackKey = null, string? callbackValue = null)
    {
        AnalyticsParameters? parameters = null;
        if (callbackKey is not null)
            parameters = new AnalyticsParameters().Add(callbackKey, callbackValue ?? "");
        Journal.Write(token, parameters);
    }
}
