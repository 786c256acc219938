namespace ManeDash.Platform.Services.Analytics;

/// <summary>
/// Writes design events to "analytics/game.jsonl" as {"event": name, "value": v, "params": {}, "time": ...};
/// "value" is left out for an event sent without one.
/// </summary>
public sealed class LocalGameAnalytics(AnalyticsJournal journal) : IGameAnalyticsService
{
    public const string FileName = "game.jsonl";

    public AnalyticsJournal Journal { get; } = journal;

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void DesignEvent(string name) => Journal.Write(name, null);

    public void DesignEvent(string name, float value) => Journal.Write(name, null, w => w.WriteNumber("value", value));
}
