/*
 * Treats decorations and audience spots alike, as circles on the ground, and tests them against
 * the road corridors, the podium, the cutters' sweeps and one another. The last test sorts items
 * into 4 m squares as it goes, so each is compared only with earlier items nearby.
 */
using ManeDash.Game.Finish;
using ManeDash.Game.Levels.Format;

namespace ManeDash.LevelChecking;

/// <summary>Scenery and audience: off the road and the podium, out of the blades' room, and not on top of each other.</summary>
internal static class SceneryRules
{
    public const float RoadMargin = 0.3f;

    public static void Check(TrackContext c)
    {
        var items = c.Track.Of<Decoration>().Select(d => (Element: (TrackElement)d, Radius: d.Footprint))
            .Concat(c.Track.Of<AudienceSpot>().Select(a => (Element: (TrackElement)a, Radius: AudienceSpot.Radius)))
            .ToArray();
        var podium = c.Track.Of<Podium>().FirstOrDefault();
        foreach (var (e, r) in items)
        {
            if (c.Frame.Corridors.Any(k => k.DistanceTo(e.Position) < r + RoadMargin))
                c.Add(TrackRule.Scenery, e.Name, "stands on the road");
            else if (podium is not null && Ground(e.Position - podium.Position) < podium.Radius + r)
                c.Add(TrackRule.Scenery, e.Name, "stands on the podium");
            // Growing the sweep's ground area by the item's radius lets the item be tested as a
            // single point.
            foreach (var sweep in c.Sweeps.Where(s => s.Ground.Grow(r).Contains(e.Position)))
                c.Add(TrackRule.Scenery, e.Name, $"stands in {sweep.Cutter.Name}'s room");
        }

        var cells = new Dictionary<(int, int), List<(TrackElement Element, float Radius)>>();
        foreach (var item in items)
        {
            // Floor keeps squares equal in size across zero: x = −1 goes to square −1, where a
            // plain cast would put it in 0.
            var key = ((int)MathF.Floor(item.Element.Position.X / 4f), (int)MathF.Floor(item.Element.Position.Z / 4f));
            for (int dx = -1; dx <= 1; dx++)
            {
                for (int dz = -1; dz <= 1; dz++)
                {
                    if (!cells.TryGetValue((key.Item1 + dx, key.Item2 + dz), out var near))
                        continue;
                    foreach (var other in near.Where(o => Ground(o.Element.Position - item.Element.Position) < o.Radius + item.Radius))
                        c.Add(TrackRule.Scenery, item.Element.Name, $"stands on {other.Element.Name}");
                }
            }
            // The item is stored only after its own comparison, so it never meets itself and a
            // pair is reported once, under the later item.
            if (!cells.TryGetValue(key, out var list))
                cells[key] = list = [];
            list.Add(item);
        }
    }

    /// <summary>
    /// Height is ignored, so items at different heights still count as overlapping.
    /// </summary>
    private static float Ground(System.Numerics.Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);
}
