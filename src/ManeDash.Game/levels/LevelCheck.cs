using ManeDash.Game.Levels.Track;

namespace ManeDash.Game.Levels;

/// <summary>
/// The check a level file passes when it loads. The shipped levels pass the full check of the level tool; a file that
/// was damaged, hand-edited or left by another version is refused here, with the reason, instead of leaving the
/// player on an empty screen.
/// </summary>
public static class LevelCheck
{
    // The lane search proves a level winnable; it belongs to the level tool, not to every load.
    private static readonly ValidationOptions AtLoad = new() { SkipSearch = true };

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
        var report = TrackValidator.Validate(track, level.levelBorder, AtLoad);
        if (report.IsValid)
            return null;
        var shown = report.Issues.Take(3).Select(i => i.ToString());
        string more = report.Issues.Count > 3 ? $" and {report.Issues.Count - 3} more" : "";
        return string.Join("; ", shown) + more;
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
