/*
 * Checks a level's named anchors and records each problem with TrackContext.Add instead of
 * throwing, so one run can report several. The names are compared with AnchorNames.All first, then
 * the player start, key and item anchors are tested for road, borders and nearby blades. An anchor
 * that cannot be found is skipped in the placement tests, because the count loop has already
 * reported it.
 */
using System.Numerics;
using ManeDash.Game.Levels.Format;

namespace ManeDash.LevelChecking;

/// <summary>The named anchors: each once, and the runner's start, key and item spots on open road.</summary>
internal static class AnchorRules
{
    public static void Check(TrackContext c)
    {
        var anchors = c.Track.Of<Anchor>().ToArray();
        foreach (string name in AnchorNames.All)
        {
            int count = anchors.Count(a => a.Name == name);
            if (count != 1)
                c.Add(TrackRule.Anchors, name, count == 0 ? "is missing" : $"is there {count} times");
        }
        foreach (var a in anchors.Where(a => !AnchorNames.All.Contains(a.Name)))
            c.Add(TrackRule.Anchors, a.Name, "is not one of the anchors a level is wired by");

        if (c.Anchor(AnchorNames.PlayerPoint) is { } start)
        {
            var p = c.Frame.ToTrack(start.Position);
            // The start must also be on leg 0. The border test is an else branch, so a spot off
            // the road is not reported a second time for its borders.
            if (!c.OnRoad(start.Position, 0.5f) || p.Leg != 0)
                c.Add(TrackRule.OffRoad, start.Name, "is not on open road on the first leg");
            else if (p.D < c.Track.Borders.Left || p.D > c.Track.Borders.Right)
                c.Add(TrackRule.OffRoad, start.Name, "lies outside the borders");
            CheckClear(c, start, 1.5f);
        }
        foreach (string name in new[] { AnchorNames.KeyPoint, AnchorNames.ItemPoint })
        {
            if (c.Anchor(name) is not { } spot)
                continue;
            var p = c.Frame.ToTrack(spot.Position);
            if (!c.OnRoad(spot.Position, 0.5f))
                c.Add(TrackRule.OffRoad, name, "is not on open road");
            else if (p.D < c.Track.Borders.Left || p.D > c.Track.Borders.Right)
                c.Add(TrackRule.OffRoad, name, "lies outside the borders");
            CheckClear(c, spot, 0.6f);
            // Height is ignored here, so a piece directly above the spot counts as on it.
            foreach (var piece in c.HairPieces.Where(h => Ground(h.Position - spot.Position) < 1f))
                c.Add(TrackRule.Overlap, name, $"is on hair piece {piece.Name}");
        }
    }

    private static void CheckClear(TrackContext c, Anchor anchor, float clearance)
    {
        // Measures from half the runner's body height above the anchor, not from the anchor point
        // itself.
        var (distance, by) = c.NearestBlade(anchor.Position + new Vector3(0f, c.Runner.BodyHeight / 2f, 0f));
        if (by is not null && distance < clearance)
            c.Add(TrackRule.Overlap, anchor.Name, $"is in the way of {by.Name}'s blade");
    }

    private static float Ground(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
