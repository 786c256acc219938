/*
 * Dresses the roadside after the track itself is laid out. Place first puts audience spots before
 * the finish, round the podium and behind the road's end, then walks the road from the start and
 * tries one random decoration on each side at every stop. Free tests a decoration against what the
 * layout already holds, so the podium must be added before Place runs and the audience before the
 * decorations.
 */
using ManeDash.Game.Finish;
using ManeDash.Game.Levels.Format;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// Scenery along both sides of the road, kept clear of the corners, and the audience lining the last stretch
/// before the finish and standing round the podium.
/// </summary>
internal static class SceneryLayer
{
    /// <summary>
    /// The radius is for scale 1; Place multiplies it by the random scale.
    /// </summary>
    private static readonly (DecorationKind Kind, float Radius)[] Kinds =
    [
        (DecorationKind.Tree, 0.8f), (DecorationKind.Bush, 0.6f), (DecorationKind.Rock, 0.7f),
        (DecorationKind.Lamp, 0.3f), (DecorationKind.Flag, 0.3f), (DecorationKind.Banner, 0.5f),
    ];

    // The checker's margin off the road, with a little to spare.
    private const float RoadMargin = 0.4f;

    public static void Place(TrackLayout l, float finishS)
    {
        var c = l.Context;
        float hw = l.HalfWidth;
        var corners = l.Frame.CornerS.ToArray();
        float crowdFrom = finishS - 30f;

        for (float s = crowdFrom; s < finishS - 1f; s += 1.6f)
        {
            // Near a corner, a spot beside one leg could land on the other, so stops this close
            // are skipped.
            if (corners.Any(k => MathF.Abs(s - k) < hw + 8f))
                continue;
            foreach (float side in new[] { -1f, 1f })
                Spot(l, s, side * (hw + 1.3f), side < 0f ? 90f : -90f);
        }
        float podiumS = finishS + FinishLayer.PodiumAfterLine;
        foreach (float side in new[] { -1f, 1f })
        {
            // Three spots a side, 2 m apart along the road. The outer two stand 0.4 m further out
            // and are turned 25 degrees, which bends the row round the podium: 115, 90 and 65 on
            // the left, mirrored on the right.
            for (int i = -1; i <= 1; i++)
                Spot(l, podiumS + 2f * i, side * (hw + 1.2f + 0.4f * MathF.Abs(i)), side < 0f ? 90f - 25f * i : -90f + 25f * i);
        }
        // One spectator on the centre line beyond the end of the road, turned to look back along
        // it.
        Spot(l, finishS + FinishLayer.RoadAfterLine + 1.5f, 0f, 180f);

        for (float s = 4f; s < finishS + FinishLayer.RoadAfterLine; s += c.Between(9f, 13f))
        {
            if (corners.Any(k => MathF.Abs(s - k) < hw + 8f))
                continue;
            foreach (float side in new[] { -1f, 1f })
            {
                var (kind, radius) = c.Pick(Kinds);
                float scale = MathF.Round(c.Between(0.8f, 1.3f), 2);
                // Beside the crowd the clear strip grows from 1.2 to 2.6 m, which puts scenery
                // behind the audience at 1.3 m. Adding the scaled radius measures the strip to the
                // decoration's edge, not its centre.
                float away = hw + (s > crowdFrom ? 2.6f : 1.2f) + radius * scale + c.Between(0f, 1.5f);
                var at = l.At(s + c.Between(-1f, 1f), side * away);
                float heading = MathF.Round(c.Between(0f, 360f));
                // A blocked decoration is dropped, not moved. Its random values are already drawn,
                // so it uses up as many as one that is placed.
                if (!Free(l, at, radius * scale))
                    continue;
                l.Add(new Decoration
                {
                    Name = l.NextName(kind.ToString()),
                    Decor = kind,
                    Position = at,
                    Heading = heading,
                    Scale = scale,
                    Radius = radius,
                });
            }
        }
    }

    // Clear of the road, the podium and the scenery placed so far.
    private static bool Free(TrackLayout l, System.Numerics.Vector3 at, float radius)
    {
        if (l.Frame.Corridors.Any(k => k.DistanceTo(at) < radius + RoadMargin))
            return false;
        foreach (var e in l.Elements)
        {
            // A negative radius marks elements that don't block scenery, such as pits and cutters;
            // the corridor test above already keeps it off the road.
            float r = e switch
            {
                Decoration d => d.Footprint,
                AudienceSpot => AudienceSpot.Radius,
                Podium p => p.Radius,
                _ => -1f,
            };
            if (r >= 0f && Ground(e.Position - at) < r + radius + 0.1f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Leaves out height, so things at different levels still count as close.
    /// </summary>
    private static float Ground(System.Numerics.Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    /// <summary>
    /// Adds the spot without asking Free, so callers must pass a d that lies off the road. The turn
    /// is relative to the road's heading at s.
    /// </summary>
    private static void Spot(TrackLayout l, float s, float d, float turn) =>
        l.Add(new AudienceSpot
        {
            Name = l.NextName("Audience"),
            Position = l.At(s, d),
            Heading = MathF.Round(l.HeadingAt(s) + turn),
            LookPreset = l.Random.Range(0, 8),
        });
}
