/*
 * Turns publisher analytics calls into one list of name and value pairs that tests can count and
 * query.
 */
using ManeDash.Platform.Services.Analytics;

namespace ManeDash.Game.Tests;

/// <summary>Records the publisher's events in order, with the score and money each carries.</summary>
internal sealed class ScoringPublisher : IPublisherAnalyticsService
{
    public List<(string Name, object? Value)> Events { get; } = [];

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public int Count(string name) => Events.Count(e => e.Name == name);

    /// <summary>
    /// Takes the latest event of that name. Null means either that there was none, since the
    /// default tuple holds null, or that the event carried no value.
    /// </summary>
    public object? ValueOf(string name) => Events.LastOrDefault(e => e.Name == name).Value;

    public void LevelStarted(int level, AnalyticsParameters parameters) => Events.Add(("level_started", level));

    public void LevelCompleted(int level, AnalyticsParameters parameters) => Events.Add(("level_completed", level));

    public void LevelFailed(int level, AnalyticsParameters parameters) => Events.Add(("level_failed", level));

    /// <summary>
    /// hair_length is used only when score gives null, so an event carrying both is recorded by its
    /// score.
    /// </summary>
    public void CustomEvent(string name, int level, AnalyticsParameters? parameters) =>
        Events.Add((name, parameters?["score"] ?? parameters?["hair_length"]));

    /// <summary>
    /// The source becomes part of the name, so a lookup needs the word transaction, a space and the
    /// source.
    /// </summary>
    public void Transaction(string currency, int level, long change, long finalAmount, string source) =>
        Events.Add(("transaction " + source, change));
}
