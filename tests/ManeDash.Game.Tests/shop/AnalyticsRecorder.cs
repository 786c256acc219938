/*
 * Stands in for both analytics services and keeps their events in memory for tests to search.
 * Publisher events go to one list with level and parameters, design events to another by name
 * alone, both in the order of the calls.
 */
using ManeDash.Platform.Services.Analytics;

namespace ManeDash.Game.Tests.Shop;

/// <summary>The publisher and game-analytics services of a test: every event by its name as sent, with its level and parameters.</summary>
internal sealed class AnalyticsRecorder : IPublisherAnalyticsService, IGameAnalyticsService
{
    public List<(string Name, int Level, AnalyticsParameters? Parameters)> Published { get; } = [];

    public List<string> Designs { get; } = [];

    public void LevelStarted(int level, AnalyticsParameters parameters) => Published.Add(("level_started", level, parameters));

    public void LevelCompleted(int level, AnalyticsParameters parameters) => Published.Add(("level_completed", level, parameters));

    public void LevelFailed(int level, AnalyticsParameters parameters) => Published.Add(("level_failed", level, parameters));

    public void CustomEvent(string name, int level, AnalyticsParameters? parameters) => Published.Add((name, level, parameters));

    /// <summary>
    /// Packs the figures into the name and leaves the parameters null: 50 coins spent down to 100
    /// from a shop reads "transaction coins -50 100 shop".
    /// </summary>
    public void Transaction(string currency, int level, long change, long finalAmount, string source) =>
        Published.Add(("transaction " + currency + " " + change + " " + finalAmount + " " + source, level, null));

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void DesignEvent(string name) => Designs.Add(name);

    /// <summary>
    /// The value is dropped, so both overloads record alike.
    /// </summary>
    public void DesignEvent(string name, float value) => Designs.Add(name);

    public IEnumerable<string> Names => Published.Select(p => p.Name);
}
