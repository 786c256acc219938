namespace ManeDash.Platform.Services.Analytics;

/// <summary>
/// Writes the publisher's events to "analytics/publisher.jsonl" as
/// {"event": name, "type": kind, "level": n, "params": {...}, "time": ...}. The kind is "level_started",
/// "level_completed", "level_failed" (whose name is the kind), "custom" or "transaction" (named
/// "transaction", with currency, change, final and source as its parameters).
/// </summary>
public sealed class LocalPublisherAnalytics(AnalyticsJournal journal) : IPublisherAnalyticsService
{
    public const string FileName = "publisher.jsonl";

    public AnalyticsJournal Journal { get; } = journal;

    public void LevelStarted(int level, AnalyticsParameters parameters) => Write("level_started", "level_started", level, parameters);

    public void LevelCompleted(int level, AnalyticsParameters parameters) => Write("level_completed", "level_completed", level, parameters);

    public void LevelFailed(int level, AnalyticsParameters parameters) => Write("level_failed", "level_failed", level, parameters);

    public void CustomEvent(string name, int level, AnalyticsParameters? parameters) => Write(name, "custom", level, parameters);

    public void Transaction(string currency, int level, long change, long finalAmount, string source) =>
        Write("transaction", "transaction", level, new AnalyticsParameters()
            .Add("currency", currency)
            .Add("change", change)
            .Add("final", finalAmount)
            .Add("source", source));

    private void Write(string name, string type, int level, AnalyticsParameters? parameters) =>
        Journal.Write(name, parameters, w =>
        {
            w.WriteString("type", type);
            w.WriteNumber("level", level);
        });
}
