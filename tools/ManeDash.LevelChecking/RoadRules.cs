/*
 * Checks the track from the ground up: that the legs join into one line, that road pieces and pits
 * pave it, and that the borders fit it. Paving is tested by sampling points on a 0.25 m raster and
 * counting the rectangles over each. Findings go into the shared TrackContext, where CheckLegs'
 * issues decide whether CheckPaving runs and later rules look for them too.
 */
using ManeDash.Game.Levels.Format;

namespace ManeDash.LevelChecking;

/// <summary>The centre line, the road pieces and pits that pave it, and the borders the runner keeps to.</summary>
internal static class RoadRules
{
    private const float SampleStep = 0.25f;

    public static void Check(TrackContext c)
    {
        CheckLegs(c);
        // Paving is measured against corridors taken from the legs, so with broken legs its issues
        // would only echo the first fault.
        if (!c.Has(TrackRule.Legs))
            CheckPaving(c);
        CheckBorders(c);
    }

    private static void CheckLegs(TrackContext c)
    {
        var legs = c.Track.Legs;
        if (legs.Count == 0)
        {
            c.Add(TrackRule.Legs, "", "the track has no legs");
            return;
        }
        if (MathF.Abs(legs[0].Heading) > 0.01f)
            c.Add(TrackRule.Legs, "", $"the first leg heads {TrackContext.F(legs[0].Heading)}°, not along +Z");
        for (int i = 0; i < legs.Count; i++)
        {
            var leg = legs[i];
            string name = $"leg {i}";
            // Written as a negated comparison so that NaN fails as well as zero and negative
            // lengths.
            if (!(leg.Length > 0f))
                c.Add(TrackRule.Legs, name, $"length {TrackContext.F(leg.Length)} is not positive");
            // The quarter test alone would let 180 through, hence the extra limit.
            if (!IsQuarter(leg.Heading) || MathF.Abs(leg.Heading) > 90.01f)
                c.Add(TrackRule.Legs, name, $"heading {TrackContext.F(leg.Heading)}° is not −90, 0 or 90");
            if (MathF.Abs(leg.Start.Y) > 1e-3f)
                c.Add(TrackRule.Legs, name, "the road is not at height 0");
            if (i == 0)
                continue;
            var previous = legs[i - 1];
            if ((leg.Start - previous.End).Length() > 0.01f)
                c.Add(TrackRule.Legs, name, $"starts at {leg.Start}, not where leg {i - 1} ends ({previous.End})");
            // Going from 0 to 90 passes. Going from 90 to −90 is a half turn and fails, as does
            // carrying straight on with a difference of 0.
            if (MathF.Abs(MathF.Abs(leg.Heading - previous.Heading) - 90f) > 0.01f)
                c.Add(TrackRule.Legs, name, $"turns from {TrackContext.F(previous.Heading)}° to {TrackContext.F(leg.Heading)}°, not by a quarter");
        }
    }

    private static void CheckPaving(TrackContext c)
    {
        foreach (var piece in c.RoadPieces)
        {
            if (!IsQuarter(piece.Heading))
                c.Add(TrackRule.Road, piece.Name, $"heading {TrackContext.F(piece.Heading)}° is not a quarter turn");
            if (MathF.Abs(piece.Position.Y) > 1e-3f)
                c.Add(TrackRule.Road, piece.Name, "its top is not at the road's height 0");
        }
        foreach (var pit in c.Pits)
        {
            if (!IsQuarter(pit.Heading))
                c.Add(TrackRule.Road, pit.Name, $"heading {TrackContext.F(pit.Heading)}° is not a quarter turn");
        }

        for (int leg = 0; leg < c.Frame.Corridors.Count; leg++)
        {
            var corridor = c.Frame.Corridors[leg];
            foreach (var (x, z) in Samples(corridor))
            {
                int roads = c.RoadRects.Count(r => r.Contains(x, z));
                int pits = c.PitRects.Count(r => r.Contains(x, z));
                // Roads and pits are added up, so a pit laid over a road piece counts as 2 and
                // fails just like a hole in the paving at 0.
                if (roads + pits == 1)
                    continue;
                string what = roads + pits == 0 ? "is neither road nor pit" : "is covered more than once";
                c.Add(TrackRule.Road, $"leg {leg}", $"the point ({TrackContext.F(x)}, {TrackContext.F(z)}) {what}");
                // Stops at the leg's first bad point; otherwise one missing piece would give an
                // issue for each sample in it.
                break;
            }
        }

        // Pairs elements with rectangles by position, which relies on TrackContext building both
        // lists in the same order.
        var paving = c.RoadPieces.Cast<TrackElement>().Zip(c.RoadRects).Concat(c.Pits.Cast<TrackElement>().Zip(c.PitRects));
        foreach (var (element, rect) in paving)
        {
            // Each sample may lie in a different corridor, so a piece that spans a bend passes as
            // long as no sample is outside them all.
            if (Samples(rect).Any(p => !c.Frame.Corridors.Any(k => k.Contains(p.X, p.Z, 1e-3f))))
                c.Add(TrackRule.Road, element.Name, "reaches outside the road's corridor");
        }
    }

    private static void CheckBorders(TrackContext c)
    {
        var b = c.Track.Borders;
        // The borders limit the body's centre, so half its width comes off each side: a 6 m road
        // allows 3 − 0.35 = 2.65 either way.
        float limit = c.Track.RoadWidth / 2f - c.Runner.BodyHalfWidth;
        if (!(b.Left < b.Right))
            c.Add(TrackRule.Borders, "", $"left border {TrackContext.F(b.Left)} is not left of right border {TrackContext.F(b.Right)}");
        if (b.Left < -limit - 1e-3f || b.Right > limit + 1e-3f)
            c.Add(TrackRule.Borders, "", $"borders {TrackContext.F(b.Left)} … {TrackContext.F(b.Right)} let the runner's body off a road {TrackContext.F(c.Track.RoadWidth)} wide");
        // Counts the lane cells between the borders, including both ends. At 0.1 m a cell, borders
        // 5 m apart need 51.
        if (b.Width / c.Runner.CellSize + 1 > LaneGrid.MaxCells)
            c.Add(TrackRule.Borders, "", $"borders {TrackContext.F(b.Width)} apart are wider than the lane search covers");
        if (c.LevelBorder is { } header && c.Track.Legs.Count > 0)
        {
            float x = c.Track.Legs[0].Start.X;
            // The header holds world X values, left in X and right in Y, while the track's borders
            // are relative to the centre line. With a start at x = 2 and borders of ±2.5 the
            // header must read (−0.5, 4.5).
            if (MathF.Abs(header.X - (x + b.Left)) > 0.01f || MathF.Abs(header.Y - (x + b.Right)) > 0.01f)
                c.Add(TrackRule.Borders, "", $"levelBorder ({TrackContext.F(header.X)}, {TrackContext.F(header.Y)}) does not match the track's borders ({TrackContext.F(x + b.Left)}, {TrackContext.F(x + b.Right)})");
        }
    }

    private static bool IsQuarter(float heading)
    {
        // Any multiple of 90 passes, negative ones too: 270 gives 3, while 45 gives 0.5 and fails.
        // The tolerance is about 0.009°.
        float q = heading / 90f;
        return MathF.Abs(q - MathF.Round(q)) < 1e-4f;
    }

    private static IEnumerable<(float X, float Z)> Samples(GroundRect rect)
    {
        // Starts half a step in, so samples keep off the rectangle's lower edges, where
        // neighbouring pieces meet. A 1 m side is sampled at 0.125, 0.375, 0.625 and 0.875.
        for (float x = rect.MinX + SampleStep / 2f; x < rect.MaxX; x += SampleStep)
        {
            for (float z = rect.MinZ + SampleStep / 2f; z < rect.MaxZ; z += SampleStep)
                yield return (x, z);
        }
    }
}
