using System.Numerics;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.ContentTools.Levels;

/// <summary>Gates that drop, swing or turn: guillotines, pendulums, hammers, spinning bars and turnstiles.</summary>
internal static class SwingGates
{
    public static BeatPlan? Plan(string word, BeatContext c) => word switch
    {
        "drop" => Drop(c),
        "pendulum" => Pendulum(c),
        "hammer" => Hammer(c, both: false),
        "hammers" => Hammer(c, both: true),
        "spinbar" => SpinBar(c),
        "turnstile" => Turnstile(c),
        _ => null,
    };

    // A guillotine blade that rises and falls: over half the road early on, over all of it later (then the runner waits).
    private static BeatPlan Drop(BeatContext c)
    {
        bool full = c.Difficulty >= 0.5f;
        bool snap = c.Difficulty >= 0.6f && c.Chance(0.5f);
        float time = c.Time(2.6f);
        float side = c.Chance(0.5f) ? 1f : -1f;
        float cover = c.Between(0.3f, 1f);
        return new BeatPlan("drop", 3f, (l, s0) =>
        {
            float hw = l.HalfWidth;
            float width = full ? 2f * hw : hw + cover;
            var m = new ObstacleMovement
            {
                Type = MovementType.Vertical,
                MovementRange = 2.3f,
                // A restart rises slowly and falls at once; a yoyo rises and falls alike.
                LoopType = snap ? TweenLoop.Restart : TweenLoop.Yoyo,
                Ease = snap ? TweenEase.InQuad : TweenEase.InOutSine,
                MovementTime = time,
            };
            CutterFactory.Make(l, CutterKind.Guillotine, s0 + 1.5f, full ? 0f : side * (hw - width / 2f), 0.35f, Vector3.Zero, BladeShape.Box,
                new Vector3(width, 0.6f, 0.12f), Vector3.Zero, m);
        });
    }

    // A blade on a long arm swinging from side to side across the road; later on, two out of step.
    private static BeatPlan Pendulum(BeatContext c)
    {
        bool two = c.Difficulty >= 0.6f;
        float time = c.Time(2.2f);
        float degrees = MathF.Round(c.ByDifficulty(32f, 42f));
        bool random = c.Difficulty >= 0.45f && c.Chance(0.6f);
        float d = CutterFactory.Tenth(c.Between(-0.8f, 0.8f));
        return new BeatPlan("pendulum", two ? 8f : 3f, (l, s0) =>
        {
            for (int i = 0; i < (two ? 2 : 1); i++)
            {
                var m = new ObstacleMovement
                {
                    Type = MovementType.Oscillation,
                    MaxDegree = degrees,
                    Ease = TweenEase.InOutSine,
                    MovementTime = time,
                    Delay = i * time,
                    RandomDelay = random,
                };
                // Turned a quarter so that its swing about the local x axis runs across the road.
                CutterFactory.Make(l, CutterKind.Guillotine, s0 + 1.5f + i * 5f, i == 0 ? d : -d, 5.6f, new Vector3(0f, 90f, 0f), BladeShape.Box,
                    new Vector3(0.15f, 0.9f, 1.6f), new Vector3(0f, -4.7f, 0f), m);
            }
        });
    }

    // A long scissor arm at the road's edge that slams down across its half and rises again.
    private static BeatPlan Hammer(BeatContext c, bool both)
    {
        float time = c.Time(1.6f);
        float first = c.Chance(0.5f) ? -1f : 1f;
        bool random = c.Difficulty >= 0.5f && c.Chance(0.5f);
        return new BeatPlan(both ? "hammers" : "hammer", 3f, (l, s0) =>
        {
            float hw = l.HalfWidth;
            foreach (float side in both ? new[] { -1f, 1f } : new[] { first })
            {
                var m = new ObstacleMovement
                {
                    Type = MovementType.Hammer,
                    RotationDirection = side < 0f ? RotationDirection.Clockwise : RotationDirection.CounterClockWise,
                    Ease = TweenEase.InOutQuad,
                    MovementTime = time,
                    Delay = both && side > 0f ? time : 0f,
                    RandomDelay = random,
                };
                CutterFactory.Make(l, CutterKind.Scissor, s0 + 1.5f, side * (hw + 0.35f), 0.5f, Vector3.Zero, BladeShape.Box,
                    new Vector3(0.4f, 3.4f, 0.4f), new Vector3(0f, 1.9f, 0f), m);
            }
        });
    }

    // A bar spinning like a windmill over one part of the road: under it when it stands high, beside it otherwise.
    private static BeatPlan SpinBar(BeatContext c)
    {
        float time = c.Time(2f);
        float d = CutterFactory.Tenth(c.Between(-1.2f, 1.2f));
        bool back = c.Chance(0.5f);
        return new BeatPlan("spinbar", 3f, (l, s0) =>
        {
            var m = new ObstacleMovement
            {
                Type = MovementType.Circular,
                RotationSpeed = back ? -180f : 180f,
                Ease = TweenEase.Linear,
                MovementTime = time,
            };
            CutterFactory.Make(l, CutterKind.Scissor, s0 + 1.5f, d, 2.45f, Vector3.Zero, BladeShape.Box,
                new Vector3(4.4f, 0.3f, 0.3f), Vector3.Zero, m);
        });
    }

    // A bar turning flat about its upright axis and bobbing, on one side of the road.
    private static BeatPlan Turnstile(BeatContext c)
    {
        float side = c.Chance(0.5f) ? 1f : -1f;
        float d = CutterFactory.Tenth(side * c.Between(1.6f, 2f));
        float bob = c.Time(1f);
        var direction = c.Chance(0.5f) ? RotationDirection.Clockwise : RotationDirection.CounterClockWise;
        return new BeatPlan("turnstile", 4f, (l, s0) =>
        {
            var m = new ObstacleMovement
            {
                Type = MovementType.Vertical,
                MovementRange = 0.4f,
                LoopType = TweenLoop.Yoyo,
                Ease = TweenEase.InOutSine,
                MovementTime = bob,
                RotateItself = true,
                RotationAxis = RotationAxis.Y,
                RotationDirection = direction,
                RotationSpeed = 45f,
            };
            CutterFactory.Make(l, CutterKind.Scissor, s0 + 2f, d, 1f, Vector3.Zero, BladeShape.Box,
                new Vector3(3.2f, 0.25f, 0.25f), Vector3.Zero, m);
        });
    }
}
