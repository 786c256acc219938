/*
 * Checks the poses that CutterMotion.PoseAt computes for a given time, and the repeat length that
 * PatternPeriodSteps reports in steps, without loading a scene. The tests build their cutter
 * through With, which pins a linear ease and a two-second cycle, and compare the result with
 * values worked out by hand. Those values hold only for that setup: one second is half a cycle and
 * so half the travel. AssertNear and AssertTurned carry the tolerances for positions, scales and
 * rotations.
 */
using System.Numerics;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Tests.Obstacles.Cutters;

public class CutterMotionTests
{
    private static readonly Vector3 Start = new(1f, 2f, 10f);

    /// <summary>
    /// The inner with expression is applied last, so an Ease or MovementTime given by a test is
    /// overwritten, while type, range, loop and delay pass through.
    /// </summary>
    private static Cutter With(ObstacleMovement movement, Vector3 rotation = default) =>
        new() { Name = "Cutter1", Position = Start, Rotation = rotation, Movement = movement with { Ease = TweenEase.Linear, MovementTime = 2f } };

    /// <summary>
    /// A range of 2 makes a sweep 4 long, covered at 2 units a second. At 3 s the yoyo is one
    /// second into its way back, so it stands at 2 − 2 = 0.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0f, 0f, 0f, -2f)] // a symmetrical slide starts one range back along its forward axis
    [InlineData(true, false, 2f, 0f, 0f, 2f)]
    [InlineData(true, false, 3f, 0f, 0f, 0f)] // the yoyo comes back through the middle
    [InlineData(false, false, 2f, 0f, 0f, 4f)] // an asymmetrical one runs from its start to two ranges on
    [InlineData(true, true, 2f, 2f, 0f, 0f)] // lateral: along its up axis, here turned to +X
    public void AHorizontalPatternTravelsTwoRanges(bool symmetrical, bool lateral, float time, float dx, float dy, float dz)
    {
        var cutter = With(new ObstacleMovement { Type = MovementType.Horizontal, MovementRange = 2f, LoopType = TweenLoop.Yoyo, Symmetrical = symmetrical, Lateral = lateral },
            lateral ? new Vector3(0f, 0f, -90f) : Vector3.Zero);

        var pose = CutterMotion.PoseAt(cutter, time);

        AssertNear(Start + new Vector3(dx, dy, dz), pose.Position);
    }

    /// <summary>
    /// The climb is one unit a second. At 2.5 s Restart is half a second into its second climb,
    /// giving 0.5, while Yoyo has dropped 0.5 from the top, giving 1.5.
    /// </summary>
    [Theory]
    [InlineData(TweenLoop.Restart, 1f, 1f)]
    [InlineData(TweenLoop.Restart, 2.5f, 0.5f)] // restarts from the bottom
    [InlineData(TweenLoop.Yoyo, 2.5f, 1.5f)] // comes back down
    public void AVerticalPatternRisesByItsRange(TweenLoop loop, float time, float rise)
    {
        var cutter = With(new ObstacleMovement { Type = MovementType.Vertical, MovementRange = 2f, LoopType = loop });

        AssertNear(Start + new Vector3(0f, rise, 0f), CutterMotion.PoseAt(cutter, time).Position);
    }

    [Fact]
    public void ThePatternWaitsForItsDelayButTheSelfRotationDoesNot()
    {
        var cutter = With(new ObstacleMovement
        {
            Type = MovementType.Vertical, MovementRange = 2f, Delay = 1f,
            RotateItself = true, RotationAxis = RotationAxis.Y, RotationSpeed = 45f, RotationDirection = RotationDirection.CounterClockWise,
        });

        // Half a second is inside the one-second delay, so the position is still Start. The spin
        // has already done its 45° because RotationSpeed counts degrees per half second, with
        // counter-clockwise positive.
        var pose = CutterMotion.PoseAt(cutter, 0.5f);

        AssertNear(Start, pose.Position);
        AssertTurned(Rotations.Euler(0f, 45f, 0f), pose.Rotation);
    }

    [Theory]
    [InlineData(MovementType.Oscillation, 0f, 30f, 0f, 0f)] // swings from +max …
    [InlineData(MovementType.Oscillation, 2f, -30f, 0f, 0f)] // … to −max
    [InlineData(MovementType.Hammer, 2f, 0f, 0f, -90f)] // clockwise hammer lies down at −90
    [InlineData(MovementType.Circular, 2f, 0f, 0f, 60f)] // a turn of rotation speed per cycle about z
    [InlineData(MovementType.Circular, 3f, 0f, 0f, 90f)]
    public void TurningPatternsReachTheirAngles(MovementType type, float time, float x, float y, float z)
    {
        // Circular adds 60° per two-second cycle, so 3 s gives 1.5 × 60 = 90°. Its angle is
        // positive although the direction is Clockwise, whereas the hammer goes negative under the
        // same setting.
        var cutter = With(new ObstacleMovement { Type = type, MaxDegree = 30f, RotationSpeed = 60f, RotationDirection = RotationDirection.Clockwise });

        AssertTurned(Rotations.Euler(x, y, z), CutterMotion.PoseAt(cutter, time).Rotation);
    }

    [Theory]
    [InlineData(2f, 2f)]
    [InlineData(3f, 1.5f)]
    [InlineData(4f, 1f)]
    public void APopperGrowsToTwiceItsSizeAndBack(float time, float scale)
    {
        // LoopType is left unset, yet the scale has to come back: 1 to 2 in the first cycle, then
        // down through 1.5 at 3 s to 1 at 4 s.
        var cutter = With(new ObstacleMovement { Type = MovementType.Popper });

        AssertNear(Vector3.One * scale, CutterMotion.PoseAt(cutter, time).Scale);
    }

    [Fact]
    public void AKinematicCutterIgnoresEveryOtherSetting()
    {
        // Still has to win over the settings laid on top of it. A moving cutter with this range
        // would have risen 3 × 1.3 / 2 = 1.95 by 1.3 s.
        var cutter = With(ObstacleMovement.Still with { Type = MovementType.Vertical, MovementRange = 3f, RotateItself = true, RotationSpeed = 90f });

        var pose = CutterMotion.PoseAt(cutter, 1.3f);

        AssertNear(Start, pose.Position);
        AssertTurned(Quaternion.Identity, pose.Rotation);
    }

    /// <summary>
    /// One cycle is 2 / 0.02 = 100 steps. A yoyo needs two cycles to return to its start, and so
    /// does the hammer even under Restart. A circular pattern repeats when its cycles add up to a
    /// full turn: 360 / 45 = 8 cycles, or 800 steps.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Vertical, TweenLoop.Yoyo, 0f, 200)]
    [InlineData(MovementType.Vertical, TweenLoop.Restart, 0f, 100)]
    [InlineData(MovementType.Circular, TweenLoop.Restart, 180f, 200)] // half a turn per cycle: two cycles to repeat
    [InlineData(MovementType.Circular, TweenLoop.Restart, 45f, 800)]
    [InlineData(MovementType.Hammer, TweenLoop.Restart, 0f, 200)]
    public void TheRepeatOfAPatternIsKnownInSteps(MovementType type, TweenLoop loop, float speed, int steps)
    {
        var cutter = With(new ObstacleMovement { Type = type, LoopType = loop, MovementRange = 1f, RotationSpeed = speed });

        Assert.Equal(steps, CutterMotion.PatternPeriodSteps(cutter, 0.02f));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).Length() < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by the angle between the two orientations, because a quaternion and its negation
    /// describe the same turn and would differ component by component.
    /// </summary>
    private static void AssertTurned(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotations.Angle(expected, actual) < 0.1f, $"expected {Rotations.ToEuler(expected)}, got {Rotations.ToEuler(actual)}");
}
