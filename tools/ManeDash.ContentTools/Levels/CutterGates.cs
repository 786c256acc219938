using System.Numerics;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.ContentTools.Levels;

/// <summary>Gates of scissors and saws: standing lanes, sliding and paired saws, poppers, risers and sliding scissors.</summary>
internal static class CutterGates
{
    public static BeatPlan? Plan(string word, BeatContext c) => word switch
    {
        "scissors" => Scissors(c, rows: 1),
        "scissors2" => Scissors(c, rows: 2),
        "slide" => Slide(c),
        "pair" => Pair(c),
        "popper" => Popper(c),
        "riser" => Riser(c),
        "sidle" => Sidle(c),
        _ => null,
    };

    // Standing scissors fill the road but for one gap; a line of hair runs through the gap.
    private static BeatPlan Scissors(BeatContext c, int rows)
    {
        var b = c.Borders;
        const float rowGap = 7f;
        var gaps = new List<(float Centre, float Width)>();
        for (int r = 0; r < rows; r++)
        {
            float g = c.ByDifficulty(3.2f, 1.8f) + c.Between(-0.15f, 0.15f);
            float lo = b.Left + g / 2f - 0.3f, hi = b.Right - g / 2f + 0.3f;
            if (r > 0)
            {
                float last = gaps[r - 1].Centre;
                float shift = c.Between(1.2f, 2f) * (last > 0f ? -1f : 1f);
                gaps.Add((CutterFactory.Tenth(Math.Clamp(last + shift, lo, hi)), CutterFactory.Tenth(g)));
            }
            else
            {
                gaps.Add((CutterFactory.Tenth(c.Between(lo, hi)), CutterFactory.Tenth(g)));
            }
        }
        float length = 7f + rowGap * (rows - 1);
        return new BeatPlan(rows == 1 ? "scissors" : "scissors2", length, (l, s0) =>
        {
            float hw = l.HalfWidth;
            for (int r = 0; r < rows; r++)
            {
                float s = s0 + 3.5f + r * rowGap;
                var (centre, width) = gaps[r];
                Block(l, s, -hw, centre - width / 2f);
                Block(l, s, centre + width / 2f, hw);
            }
            var points = new List<(float, float)>();
            for (float s = s0 + 0.5f; s <= s0 + length - 0.5f + 1e-3f; s += HairLayer.Spacing)
            {
                float k = Math.Clamp((s - s0 - 3.5f) / rowGap, 0f, rows - 1);
                int r = Math.Min((int)k, Math.Max(0, rows - 2));
                float d = rows == 1 ? gaps[0].Centre : gaps[r].Centre + (gaps[r + 1].Centre - gaps[r].Centre) * (k - r);
                points.Add((s, d));
            }
            HairLayer.Path(l, points);
        })
        {
            Entry = [Lane(gaps[0], b)],
            Exit = [Lane(gaps[^1], b)],
        };
    }

    // Where the runner's centre fits through a gap.
    private static LaneSpan Lane((float Centre, float Width) gap, ManeDash.Game.Levels.Format.TrackBorders b) =>
        PitLayer.Lane(gap.Centre - gap.Width / 2f, gap.Centre + gap.Width / 2f, b);

    private static void Block(TrackLayout l, float s, float from, float to)
    {
        if (to - from < 0.4f)
            return;
        CutterFactory.Make(l, CutterKind.Scissor, s, (from + to) / 2f, 0.8f, Vector3.Zero, BladeShape.Box,
            new Vector3(to - from, 1.4f, 0.3f), Vector3.Zero, ObstacleMovement.Still);
    }

    // A saw running to and fro across the road in a slot; from the middle levels on, a second one behind it.
    private static BeatPlan Slide(BeatContext c)
    {
        bool two = c.Difficulty >= 0.4f;
        float time = c.Time(2.4f);
        float delay = CutterFactory.Tenth(c.Between(0f, time));
        var ease = c.Chance(0.5f) ? TweenEase.InOutSine : TweenEase.InOutQuad;
        return new BeatPlan("slide", two ? 7.5f : 3f, (l, s0) =>
        {
            for (int i = 0; i < (two ? 2 : 1); i++)
            {
                var m = CutterFactory.WithSpin(new ObstacleMovement
                {
                    Type = MovementType.Horizontal,
                    Lateral = true,
                    Symmetrical = true,
                    MovementRange = TrackLayout.R(l.HalfWidth - 1.1f),
                    LoopType = TweenLoop.Yoyo,
                    Ease = ease,
                    MovementTime = time,
                    Delay = CutterFactory.Tenth(delay + i * time),
                }, l.Context);
                CutterFactory.Make(l, CutterKind.Saw, s0 + 1.5f + i * 4.5f, 0f, 0.25f, new Vector3(0f, 0f, -90f), BladeShape.Disc,
                    new Vector3(1.8f, 1.8f, 0.08f), Vector3.Zero, m);
            }
        });
    }

    // Two saws, one in each half, sliding in from the edges in turn; the middle opens while either is out.
    private static BeatPlan Pair(BeatContext c)
    {
        float time = c.Time(1.8f);
        return new BeatPlan("pair", 3f, (l, s0) =>
        {
            float hw = l.HalfWidth;
            for (int side = -1; side <= 1; side += 2)
            {
                var m = CutterFactory.WithSpin(new ObstacleMovement
                {
                    Type = MovementType.Horizontal,
                    Lateral = true,
                    Symmetrical = false,
                    MovementRange = TrackLayout.R((hw - 2.2f) / 2f),
                    LoopType = TweenLoop.Yoyo,
                    Ease = TweenEase.InOutSine,
                    MovementTime = time,
                    Delay = side < 0 ? 0f : time,
                }, l.Context);
                // Turned so that its up axis points to the road's middle.
                CutterFactory.Make(l, CutterKind.Saw, s0 + 1.5f, side * (hw - 0.9f), 0.25f, new Vector3(0f, 0f, side * 90f), BladeShape.Disc,
                    new Vector3(1.8f, 1.8f, 0.08f), Vector3.Zero, m);
            }
        });
    }

    // Three saws at road level that swell to twice their size, the middle one out of step with the outer two, so
    // that a narrow lane opens beside the middle one whichever way they stand.
    private static BeatPlan Popper(BeatContext c)
    {
        float time = c.Time(1.8f);
        return new BeatPlan("popper", 3f, (l, s0) =>
        {
            float spread = CutterFactory.Tenth(l.HalfWidth * 0.75f);
            for (int i = -1; i <= 1; i++)
            {
                var m = CutterFactory.WithSpin(new ObstacleMovement
                {
                    Type = MovementType.Popper,
                    Ease = TweenEase.InOutSine,
                    MovementTime = time,
                    Delay = i == 0 ? time : 0f,
                }, l.Context);
                CutterFactory.Make(l, CutterKind.Saw, s0 + 1.5f, i * spread, 0f, Vector3.Zero, BladeShape.Disc,
                    new Vector3(0.9f, 0.9f, 0.08f), Vector3.Zero, m);
            }
        });
    }

    // Two saws that rise out of the road and sink again, one after the other.
    private static BeatPlan Riser(BeatContext c)
    {
        float time = c.Time(2f);
        return new BeatPlan("riser", 3f, (l, s0) =>
        {
            for (int side = -1; side <= 1; side += 2)
            {
                var m = CutterFactory.WithSpin(new ObstacleMovement
                {
                    Type = MovementType.Vertical,
                    MovementRange = 1.8f,
                    LoopType = TweenLoop.Yoyo,
                    Ease = TweenEase.InOutSine,
                    MovementTime = time,
                    Delay = side < 0 ? 0f : time,
                }, l.Context);
                CutterFactory.Make(l, CutterKind.Saw, s0 + 1.5f, side * 1.7f, -1.3f, Vector3.Zero, BladeShape.Disc,
                    new Vector3(2.2f, 2.2f, 0.08f), Vector3.Zero, m);
            }
        });
    }

    // Two scissors sliding across the road on their forward axis, out of step.
    private static BeatPlan Sidle(BeatContext c)
    {
        float time = c.Time(2.2f);
        return new BeatPlan("sidle", 8f, (l, s0) =>
        {
            for (int i = 0; i < 2; i++)
            {
                var m = new ObstacleMovement
                {
                    Type = MovementType.Horizontal,
                    Symmetrical = true,
                    MovementRange = TrackLayout.R(l.HalfWidth - 1.5f),
                    LoopType = TweenLoop.Yoyo,
                    Ease = TweenEase.InOutQuad,
                    MovementTime = time,
                    Delay = i * time,
                };
                CutterFactory.Make(l, CutterKind.Scissor, s0 + 1.5f + i * 5f, 0f, 0.75f, new Vector3(0f, 90f, 0f), BladeShape.Box,
                    new Vector3(0.3f, 1.3f, 1.4f), Vector3.Zero, m);
            }
        });
    }
}
