using System.Globalization;

namespace ManeDash.Game.Bot;

/// <summary>The lines an autoplay run prints: one per level, then a summary.</summary>
public static class BotReport
{
    /// <summary>
    /// The invariant culture keeps a point as the decimal mark on every machine, so 12.34 seconds
    /// gives "12.3 s".
    /// </summary>
    public static string Line(BotLevelResult r) => string.Format(CultureInfo.InvariantCulture,
        "level {0} ({1}): {2}, hair length {3} at the finish, {4} pieces, {5} {6}, {7:0.0} s",
        r.Level, r.LevelName, r.Finished ? "finished" : "not finished", r.HairLength, r.HairPieces,
        r.Attempts, r.Attempts == 1 ? "try" : "tries", r.Seconds);

    /// <summary>Counts against the levels asked for, so a run cut short says how much of it never happened.</summary>
    public static string Summary(IReadOnlyList<BotLevelResult> results, int asked)
    {
        int finished = results.Count(r => r.Finished);
        string lengths = string.Join(" ", results.Select(r => r.HairLength.ToString(CultureInfo.InvariantCulture)));
        string unplayed = results.Count < asked ? $" ({asked - results.Count} not played)" : "";
        return $"autoplay: {finished} of {asked} levels finished{unplayed}; hair length at the finish: {lengths}";
    }

    /// <summary>Whether the run did everything it was asked: every level played and finished.</summary>
    public static bool Complete(IReadOnlyList<BotLevelResult> results, int asked) =>
        results.Count >= asked && results.Take(asked).All(r => r.Finished);
}
