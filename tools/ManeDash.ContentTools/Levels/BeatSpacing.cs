namespace ManeDash.ContentTools.Levels;

/// <summary>
/// How much run two beats need between them so that the runner can steer from the lanes one leaves it in to the
/// lanes the next asks for, at the slant hair patterns use.
/// </summary>
internal static class BeatSpacing
{
    public const float Slope = 0.3f;
    public const float Slack = 1.5f;

    public static float Needed(BeatPlan previous, BeatPlan next, LaneSpan everywhere)
    {
        var exit = previous.Exit ?? [everywhere];
        var entry = next.Entry ?? [everywhere];
        float lateral;
        if (previous.Collect && next.Collect)
            lateral = 0f; // open road between two runs of pieces
        else if (previous.Collect)
            lateral = exit.SelectMany(s => s.Points()).Max(d => LaneSpan.DistanceTo(entry, d));
        else if (next.Collect)
            lateral = entry.SelectMany(s => s.Points()).Max(d => LaneSpan.DistanceTo(exit, d));
        else
            lateral = exit.SelectMany(s => s.Points()).Min(d => LaneSpan.DistanceTo(entry, d));
        return lateral / Slope + Slack;
    }
}
