using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Obstacles.Cutters;

/// <summary>
/// The pose of a cutter at a time since the level started, following its <c>ObstacleControl</c> settings: the
/// pattern waits for its delay (resting where its set-up left it), the self-rotation does not. The self-rotation
/// adds its angle about one of the object's own axes; when the pattern turns the object too, the spin goes to the
/// blade, which then turns about its own origin.
/// </summary>
public static class CutterMotion
{
    public const float SpinStepTime = 0.5f;

    // "easing overshoot 6 where the ease uses one" applies to the vertical pattern only.
    private const float VerticalOvershoot = 6f;

    public static CutterPose PoseAt(Cutter cutter, float time, float extraDelay = 0f)
    {
        var m = cutter.Movement;
        var pose = new CutterPose(cutter.Position, Rotations.Euler(cutter.Rotation), Vector3.One);
        if (m.IsKinematic)
            return pose;

        pose = PatternPose(cutter, time - (m.Delay + extraDelay), pose);
        if (m.RotateItself && m.RotationSpeed != 0f)
        {
            float angle = (int)m.RotationDirection * m.RotationSpeed * TweenCurves.Loop(TweenLoop.Incremental, m.Ease, time / SpinStepTime);
            var spin = Rotations.AngleAxis(angle, AxisOf(m.RotationAxis));
            pose = PatternTurns(m)
                ? pose with { BladeOrigin = cutter.BladeOffset, BladeSpin = spin }
                : pose with { Rotation = pose.Rotation * spin };
        }
        return pose;
    }

    private static CutterPose PatternPose(Cutter cutter, float tau, CutterPose rest)
    {
        var m = cutter.Movement;
        var r = cutter.Rotation;
        bool waiting = tau < 0f;
        float cycles = waiting ? 0f : tau / MathF.Max(m.MovementTime, 1e-3f);
        switch (m.Type)
        {
            case MovementType.Vertical:
            {
                float k = waiting ? 0f : TweenCurves.Loop(m.LoopType, m.Ease, cycles, VerticalOvershoot);
                return rest with { Position = cutter.Position + Vector3.UnitY * (m.MovementRange * k) };
            }
            case MovementType.Horizontal:
            {
                var axis = m.Lateral ? Vector3.UnitY : Vector3.UnitZ;
                var offset = Vector3.Transform(axis, rest.Rotation) * m.MovementRange;
                var from = m.Symmetrical ? cutter.Position - offset : cutter.Position;
                float k = waiting ? 0f : TweenCurves.Loop(m.LoopType, m.Ease, cycles);
                return rest with { Position = from + offset * (2f * k) };
            }
            case MovementType.Circular:
            {
                float k = waiting ? 0f : TweenCurves.Loop(TweenLoop.Incremental, m.Ease, cycles);
                return rest with { Rotation = Rotations.Euler(r.X, r.Y, r.Z + m.RotationSpeed * k) };
            }
            case MovementType.Oscillation:
            {
                float k = waiting ? 0f : TweenCurves.Loop(TweenLoop.Yoyo, m.Ease, cycles);
                return rest with { Rotation = Rotations.Euler(r.X + m.MaxDegree - 2f * m.MaxDegree * k, r.Y, r.Z) };
            }
            case MovementType.Hammer:
            {
                float target = (int)m.RotationDirection * 90f;
                float delta = Rotations.DeltaAngle(r.Z, target);
                float k = waiting ? 0f : TweenCurves.Loop(TweenLoop.Yoyo, m.Ease, cycles);
                return rest with { Rotation = Rotations.Euler(r.X, r.Y, r.Z + delta * k) };
            }
            case MovementType.Popper:
            {
                float k = waiting ? 0f : TweenCurves.Loop(TweenLoop.Yoyo, m.Ease, cycles);
                return rest with { Scale = Vector3.One * (1f + k) };
            }
            default:
                return rest;
        }
    }

    /// <summary>Length of one repeat of the pattern, in steps of <paramref name="step"/>; 1 when it never changes the blade.</summary>
    public static int PatternPeriodSteps(Cutter cutter, float step)
    {
        var m = cutter.Movement;
        if (m.IsKinematic || !PatternMoves(cutter))
            return 1;
        int t = Math.Max(1, (int)MathF.Round(m.MovementTime / step));
        return m.Type switch
        {
            MovementType.Vertical or MovementType.Horizontal => m.LoopType == TweenLoop.Yoyo ? 2 * t : t,
            MovementType.Circular => t * TurnsToRepeat(m.RotationSpeed),
            _ => 2 * t,
        };
    }

    /// <summary>Length of one repeat of the self-rotation, in steps; 1 when it does not change what the blade covers.</summary>
    public static int SpinPeriodSteps(Cutter cutter, float step)
    {
        if (!SpinMatters(cutter))
            return 1;
        return Math.Max(1, (int)MathF.Round(SpinStepTime / step)) * TurnsToRepeat(cutter.Movement.RotationSpeed);
    }

    /// <summary>A disc turning about its own face normal keeps covering the same volume.</summary>
    public static bool SpinMatters(Cutter cutter)
    {
        var m = cutter.Movement;
        bool aboutOwnCentre = PatternTurns(m) || cutter.BladeOffset == Vector3.Zero;
        return !m.IsKinematic && m.RotateItself && m.RotationSpeed != 0f
            && !(cutter.Shape == BladeShape.Disc && m.RotationAxis == RotationAxis.Z && aboutOwnCentre);
    }

    /// <summary>Patterns that turn the moving object, so that a self-rotation has to go to its blade.</summary>
    public static bool PatternTurns(ObstacleMovement m) =>
        m.Type is MovementType.Circular or MovementType.Oscillation or MovementType.Hammer;

    public static bool PatternMoves(Cutter cutter)
    {
        var m = cutter.Movement;
        if (m.IsKinematic)
            return false;
        return m.Type switch
        {
            MovementType.Vertical or MovementType.Horizontal => m.MovementRange != 0f,
            MovementType.Circular => m.RotationSpeed != 0f
                && !(cutter.Shape == BladeShape.Disc && cutter.BladeOffset.X == 0f && cutter.BladeOffset.Y == 0f),
            MovementType.Oscillation => m.MaxDegree != 0f,
            _ => true,
        };
    }

    /// <summary>How many runs of <paramref name="degrees"/> bring a rotation back to where it started (at most 360).</summary>
    public static int TurnsToRepeat(float degrees)
    {
        float a = MathF.Abs(degrees);
        if (a < 1e-3f)
            return 1;
        for (int n = 1; n <= 360; n++)
        {
            float r = n * a % 360f;
            if (r < 0.01f || r > 359.99f)
                return n;
        }
        return 360;
    }

    public static Vector3 AxisOf(RotationAxis axis) => axis switch
    {
        RotationAxis.Y => Vector3.UnitY,
        RotationAxis.Z => Vector3.UnitZ,
        _ => Vector3.UnitX,
    };

}
