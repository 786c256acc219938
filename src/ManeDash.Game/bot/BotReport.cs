/*
 * Formats autoplay results as text and returns it, leaving the printing to the caller.
 */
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

    public static string Summary(IReadOnlyList<BotLevelResult> results)
    {
        int finished = results.Count(r => r.Finished);
        // Unfinished levels keep their place here, so the nth length belongs to the nth result.
        string lengths = string.Join(" ", results.Select(r => r.HairLength.ToString(CultureInfo.InvariantCulture)));
        return $"autoplay: {finished} of {results.Count} levels finished; hair length at the finish: {lengths}";
    }
}
