using ManeDash.Game.Obstacles.Moving;

namespace ManeDash.ContentTools.Levels;

/// <summary>
/// Swings and rails over a pit across the whole road (the ride is the only way over), and saws that drive round a
/// loop on one side of the road while the way past stays open on the other.
/// </summary>
internal static class RideLayer
{
    public const float RideBefore = 5f;
    public const float RideAfter = 6f;

    public static BeatPlan? Plan(string word, BeatContext c) => word switch
    {
        "swing" => Ride(word, c, rails: false),
        "rails" => Ride(word, c, rails: true),
        "mover" => Mover(c),
        _ => null,
    };

    // The pit grows with the difficulty; the ride starts on the centre line and sets the runner down on it again.
    private static BeatPlan Ride(string word, BeatContext c, bool rails)
    {
        float pit = MathF.Round(c.ByDifficulty(6f, 10f) + c.Between(0f, 2f));
        float length = RideBefore + pit + RideAfter;
        var lane = new[] { LaneSpan.At(0f) };
        return new BeatPlan(word, length + 2f, (l, s0) =>
        {
            float start = s0 + 1f;
            float pitS = start + RideBefore + pit / 2f;
            PitLayer.Hole(l, pitS, pit, -l.HalfWidth, l.HalfWidth, respawnD: 0f);
            var from = l.At(start, 0f);
            var to = l.At(start + length, 0f);
            if (rails)
                l.Add(new Rails { Name = l.NextName("Rails"), Position = from, EndPoint = to, Width = 4f });
            else
                l.Add(new Swing { Name = l.NextName("Swing"), Position = from, EndPoint = to });
        }) { Entry = lane, Exit = lane };
    }

    // A saw circling a loop on one half of the road: the runner keeps to the other half.
    private static BeatPlan Mover(BeatContext c)
    {
        float side = c.Chance(0.5f) ? 1f : -1f;
        var style = c.Pick(new[] { RouteType.External, RouteType.Internal, RouteType.Plain });
        float speed = MathF.Round(c.ByPace(4f, 8f), 1);
        float hw = c.HalfWidth;
        const float loop = 6f;
        float inner = 1.5f, outer = hw - 0.9f;
        var lane = new[] { side > 0f ? new LaneSpan(c.Borders.Left, -0.9f) : new LaneSpan(0.9f, c.Borders.Right) };
        return new BeatPlan("mover", loop + 3f, (l, s0) =>
        {
            float a = s0 + 1.5f, b = a + loop;
            var points = new[] { l.At(a, side * inner), l.At(a, side * outer), l.At(b, side * outer), l.At(b, side * inner) };
            l.Add(new PathMover
            {
                Name = l.NextName("PathSaw"),
                Position = l.At((a + b) / 2f, side * (inner + outer) / 2f),
                Waypoints = points,
                RouteType = style,
                Speed = speed,
                BladeSize = 1f,
            });
        }) { Entry = lane, Exit = lane };
    }
}
