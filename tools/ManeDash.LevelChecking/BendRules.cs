/*
 * Checks every corner between two legs for exactly one matching rotater and for a quiet zone
 * around it. Check works through a list of rotaters and removes those it matches to a corner, so
 * whatever remains at the end is stray. Distances along the road are compared in track
 * coordinates, while rotaters are matched to corners by horizontal world distance.
 */
using ManeDash.Game.Levels.Format;

namespace ManeDash.LevelChecking;

/// <summary>
/// Bends: a rotater at every corner, turning to the next leg, and a quiet stretch around the turn, since the runner
/// cannot steer while the scenery turns and comes out of the turn on the new leg's centre line.
/// </summary>
internal static class BendRules
{
    public const float ClearBefore = 10f;
    public const float ClearAfter = 14f;

    public static void Check(TrackContext c)
    {
        var legs = c.Track.Legs;
        var rotaters = c.Track.Of<Rotater>().ToList();
        // Starts at 1 because leg 0 begins the track and has no corner before it.
        for (int k = 1; k < legs.Count; k++)
        {
            var corner = legs[k].Start;
            var here = rotaters.Where(r => Ground(r.Position - corner) < 0.05f).ToList();
            if (here.Count != 1)
            {
                c.Add(TrackRule.Bends, $"leg {k}", here.Count == 0 ? "its corner has no rotater" : "its corner has more than one rotater");
                // Duplicates leave the list too, or they would be reported again as strays. The
                // continue also skips the quiet zone check for this corner.
                rotaters.RemoveAll(here.Contains);
                continue;
            }
            var rotater = here[0];
            rotaters.Remove(rotater);
            var wanted = Rotater.For(legs[k].Heading);
            if (rotater.Direction != wanted)
                c.Add(TrackRule.Bends, rotater.Name, $"turns to {rotater.Direction}, but leg {k} needs {wanted}");
            if (rotater.Width < c.Track.RoadWidth - 0.01f)
                c.Add(TrackRule.Bends, rotater.Name, "does not span the road");
            CheckClearZone(c, c.Frame.LegStartS(k), rotater.Name);
        }
        foreach (var stray in rotaters)
            c.Add(TrackRule.Bends, stray.Name, "is not at a corner");
    }

    private static void CheckClearZone(TrackContext c, float cornerS, string rotater)
    {
        float from = cornerS - ClearBefore, to = cornerS + ClearAfter;
        foreach (var pit in c.Pits)
        {
            // Plain interval overlap: a corner at S 50 keeps 40 to 64 clear, so a pit ending
            // exactly at 40 passes and one ending at 41 is reported.
            var (a, b) = StaticLanes.Extent(c.Frame, pit);
            if (b > from && a < to)
                c.Add(TrackRule.Bends, pit.Name, $"is too close to the turn at {rotater}");
        }
        foreach (var sweep in c.Sweeps)
        {
            var g = sweep.Ground;
            // The swept rectangle is aligned to the world axes, so its four corners are projected
            // onto the cutter's own leg and their lowest and highest S give its extent along the
            // road.
            int leg = c.Frame.ToTrack(sweep.Cutter.Position).Leg;
            var ss = new[] { (g.MinX, g.MinZ), (g.MinX, g.MaxZ), (g.MaxX, g.MinZ), (g.MaxX, g.MaxZ) }
                .Select(p => c.Frame.ToTrack(new System.Numerics.Vector3(p.Item1, 0f, p.Item2), leg).S).ToArray();
            if (ss.Max() > from && ss.Min() < to)
                c.Add(TrackRule.Bends, sweep.Cutter.Name, $"is too close to the turn at {rotater}");
        }
        float square = c.Track.RoadWidth / 2f + 1f;
        foreach (var piece in c.HairPieces.Where(h => MathF.Abs(c.SOf(h.Position) - cornerS) < square))
            c.Add(TrackRule.Bends, piece.Name, $"lies in the turn at {rotater}");
    }

    private static float Ground(System.Numerics.Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
