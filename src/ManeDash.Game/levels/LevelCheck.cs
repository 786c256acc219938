using ManeDash.Game.Finish;
using ManeDash.Game.Levels.Format;

namespace ManeDash.Game.Levels;

/// <summary>
/// The check a level file passes when it loads: what the builders need (<see cref="LevelFormatCheck"/>) and a finish
/// to end it. The shipped levels pass the full check of the level tool; a file that was damaged, hand-edited or left by
/// another version is refused here, with the reason, instead of leaving the player on an empty screen.
/// </summary>
public static class LevelCheck
{
    /// <summary>Why the level cannot be played, or null when it can.</summary>
    public static string? Refusal(LevelScriptable level, LevelTrack? track)
    {
        if (track is null)
            return $"it has no \"{TrackJson.Member}\"";
        // JSON nulls in the lists would stop the checker itself before it could say what is wrong.
        int nullLeg = IndexOfNull(track.Legs);
        if (nullLeg >= 0)
            return $"leg {nullLeg} is null";
        int nullElement = IndexOfNull(track.Elements);
        if (nullElement >= 0)
            return $"element {nullElement} is null";
        var problems = LevelFormatCheck.Problems(track).Select(p => p.Element.Length > 0 ? $"{p.Element}: {p.Problem}" : p.Problem).ToList();
        if (!(level.levelBorder.X < level.levelBorder.Y) || !float.IsFinite(level.levelBorder.X) || !float.IsFinite(level.levelBorder.Y))
            problems.Add($"the level border {level.levelBorder.X}..{level.levelBorder.Y} is not a span from left to right");
        int lines = track.Of<FinishTrigger>().Count(), columns = track.Of<FinishColumn>().Count();
        if (lines != 1)
            problems.Add($"it has {lines} {nameof(FinishTrigger)} elements (the finish line), not one");
        if (columns != 1)
            problems.Add($"it has {columns} {nameof(FinishColumn)} elements (the platforms), not one");
        if (problems.Count == 0)
            return null;
        string more = problems.Count > 3 ? $" and {problems.Count - 3} more" : "";
        return string.Join("; ", problems.Take(3)) + more;
    }

    private static int IndexOfNull<T>(IReadOnlyList<T>? list) where T : class
    {
        if (list is null)
            return 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is null)
                return i;
        return -1;
    }
}
