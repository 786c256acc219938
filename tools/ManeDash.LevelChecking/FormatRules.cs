using ManeDash.Game.Levels.Format;

namespace ManeDash.LevelChecking;

/// <summary>
/// The version, names, and numbers that every later rule relies on: what the game itself checks when a level loads
/// (<see cref="LevelFormatCheck"/>), and names that are unique.
/// </summary>
internal static class FormatRules
{
    public static void Check(TrackContext c)
    {
        var track = c.Track;
        foreach (var (element, problem) in LevelFormatCheck.Problems(track))
            c.Add(TrackRule.Format, element, problem);

        var seen = new HashSet<string>();
        foreach (var e in track.Elements.Take(LevelFormatCheck.MaxElements))
        {
            if (e is null)
                continue;
            if (string.IsNullOrWhiteSpace(e.Name))
                c.Add(TrackRule.Names, "", $"a {e.GetType().Name} at {e.Position} has no name");
            else if (!seen.Add(e.Name))
                c.Add(TrackRule.Names, e.Name, "the name is used twice");
        }
    }
}
