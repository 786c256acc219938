/*
 * Checks ObstacleControl, the component that moves, swings, scales and spins an obstacle with
 * tweens. Run loads a scene with one obstacle that has a child, attaches the control under test
 * and lets a number of seconds pass, after which the tests compare the transform with a value
 * worked out by hand. One test instead compares the live obstacle with CutterMotion, which
 * calculates the same motion as a formula, so the two have to be changed together. The last test
 * builds its own scene, because the road under the obstacle turns during the swing.
 */
using System.Numerics;
using ManeDash.Game.Helpers;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Tests.Obstacles;

public sealed class ObstacleControlTests
{
    /// <summary>
    /// Position, rotation and the child are set before the control is added, so the control finds
    /// the obstacle in its starting pose. The caller gets the host back undisposed and must dispose
    /// of it.
    /// </summary>
    private static (GameTestHost Game, SceneObject Obstacle) Run(ObstacleControl control, Vector3 position, Vector3 euler, double seconds)
    {
        var game = new GameTestHost();
        SceneObject? made = null;
        game.LoadScene(() =>
        {
            made = new SceneObject("Saw");
            made.Transform.Position = position;
            made.Transform.EulerAngles = euler;
            new SceneObject("Disc").Transform.SetParent(made.Transform, false);
            made.AddComponent(control);
        });
        game.Host.Seconds(seconds);
        return (game, made!);
    }

    private static float AngleBetween(Quaternion a, Quaternion b) => Rotations.Angle(a, b);

    [Fact]
    public void AKinematicObstacleIgnoresEveryOtherSetting()
    {
        // Everything that could cause movement is switched on, the random delay included, so any
        // setting that slips past isKinematic shows up in the pose, in the delay or as a running
        // tween.
        var control = new ObstacleControl
        {
            isKinematic = true, type = MovementType.Horizontal, movementRange = 3f, rotateItself = true, rotationSpeed = 90f,
            rotationAxis = RotationAxis.Z, randomDelay = true,
        };
        var start = new Vector3(1f, 0.5f, 20f);

        var (game, o) = Run(control, start, new Vector3(0f, 30f, 0f), 3);
        using var _ = game;

        Assert.Equal(start, o.Transform.Position);
        Assert.True(AngleBetween(Rotations.Euler(0f, 30f, 0f), o.Transform.Rotation) < 1e-3f);
        Assert.Equal(0f, control.delay);
        Assert.False(Tweens.IsTweening(ObstacleMovement.DefaultObstacleId));
    }

    /// <summary>
    /// Ease is left at its default, and 1.5 after three quarters of a cycle shows it is linear. At
    /// 1.5 s Yoyo is halfway down again at 1, while Incremental has added a second climb to the
    /// first: 2 + 1 = 3.
    /// </summary>
    [Theory]
    [InlineData(MovementType.Vertical, LoopType.Yoyo, 0.5, 1f)]
    [InlineData(MovementType.Vertical, LoopType.Yoyo, 1.5, 1f)]
    [InlineData(MovementType.Vertical, LoopType.Restart, 0.75, 1.5f)]
    [InlineData(MovementType.Vertical, LoopType.Incremental, 1.5, 3f)]
    public void VerticalMovesWorldYByTheRangeEachCycle(MovementType type, LoopType loops, double seconds, float expectedRise)
    {
        var control = new ObstacleControl { type = type, loopType = loops, movementRange = 2f, movementTime = 1f };

        var (game, o) = Run(control, new Vector3(0f, 1f, 5f), Vector3.Zero, seconds);
        using var _ = game;

        Assert.Equal(1f + expectedRise, o.Transform.Position.Y, 1);
    }

    [Theory]
    [InlineData(true, false, 0.05, -3f)]
    [InlineData(true, false, 1.0, 3f)]
    [InlineData(false, false, 1.0, 6f)]
    public void HorizontalTravelsAlongTheForwardAxis(bool symmetrical, bool lateral, double seconds, float expectedZ)
    {
        var control = new ObstacleControl { type = MovementType.Horizontal, loopType = LoopType.Yoyo, symmetrical = symmetrical, lateral = lateral, movementRange = 3f, movementTime = 1f };

        var (game, o) = Run(control, Vector3.Zero, Vector3.Zero, seconds);
        using var _ = game;

        // Precision 0 rounds both sides to whole units. The first case needs that: after 0.05 s
        // the obstacle has already moved 0.05 × 6 = 0.3, from −3 to −2.7.
        Assert.Equal(expectedZ, o.Transform.Position.Z, 0);
        Assert.Equal(0f, o.Transform.Position.X, 3);
    }

    [Fact]
    public void HorizontalLateralTravelsAlongTheUpAxisTurnedSideways()
    {
        // Turned 90° about Z, the obstacle's up axis points along −X: across the road.
        var control = new ObstacleControl { type = MovementType.Horizontal, loopType = LoopType.Yoyo, lateral = true, movementRange = 2f, movementTime = 1f };

        var (game, o) = Run(control, new Vector3(0f, 1f, 10f), new Vector3(0f, 0f, 90f), 1.0);
        using var _ = game;

        // Symmetrical is not set here, and an end point of −2 rather than −4 shows that it is on
        // by default.
        Assert.Equal(-2f, o.Transform.Position.X, 0);
        Assert.Equal(10f, o.Transform.Position.Z, 3);
    }

    [Fact]
    public void CircularSpinsSteadilyAboutLocalZ()
    {
        var control = new ObstacleControl { type = MovementType.Circular, rotationSpeed = 180f, movementTime = 1f };

        var (game, o) = Run(control, Vector3.Zero, new Vector3(0f, 90f, 0f), 1.5);
        using var _ = game;

        // Multiplying on the right applies the spin about the obstacle's own Z axis before its 90°
        // heading. The angle is 1.5 cycles × 180 = 270, and the 6° allowed are about 0.03 s of
        // spinning.
        var expected = Rotations.Euler(0f, 90f, 0f) * Rotations.AngleAxis(270f, Vector3.UnitZ);
        Assert.True(AngleBetween(expected, o.Transform.Rotation) < 6f);
    }

    /// <summary>
    /// The swing starts at +30 rather than at rest. It covers 60° a second, so after 0.03 s it has
    /// moved 1.8°, still within the 3° allowed.
    /// </summary>
    [Theory]
    [InlineData(0.03, 30f)]
    [InlineData(1.0, -30f)]
    [InlineData(2.0, 30f)]
    public void OscillationSwingsByMaxDegreeEitherSide(double seconds, float expectedX)
    {
        var control = new ObstacleControl { type = MovementType.Oscillation, maxDegree = 30f, movementTime = 1f };

        var (game, o) = Run(control, Vector3.Zero, Vector3.Zero, seconds);
        using var _ = game;

        Assert.True(AngleBetween(Rotations.Euler(expectedX, 0f, 0f), o.Transform.Rotation) < 3f);
    }

    [Theory]
    [InlineData(RotationDirection.Clockwise, -90f)]
    [InlineData(RotationDirection.CounterClockWise, 90f)]
    public void HammerSwingsToAQuarterTurnAndBack(RotationDirection direction, float extremeZ)
    {
        var control = new ObstacleControl { type = MovementType.Hammer, rotationDirection = direction, movementTime = 1f };

        var (game, o) = Run(control, Vector3.Zero, Vector3.Zero, 1.0);
        using var _ = game;
        // One cycle brings the hammer to its extreme. The second, below, brings it back upright,
        // although no loop type is asked for.
        Assert.True(AngleBetween(Rotations.Euler(0f, 0f, extremeZ), o.Transform.Rotation) < 3f);

        game.Host.Seconds(1.0);
        Assert.True(AngleBetween(Quaternion.Identity, o.Transform.Rotation) < 3f);
    }

    [Fact]
    public void PopperGrowsByOneAndBack()
    {
        var control = new ObstacleControl { type = MovementType.Popper, movementTime = 1f };

        var (game, o) = Run(control, Vector3.Zero, Vector3.Zero, 1.0);
        using var _ = game;
        // The pop adds 1 to the scale, so a unit obstacle peaks at 2 after one cycle and is back
        // at 1 after two.
        Assert.Equal(2f, o.Transform.LocalScale.X, 1);

        game.Host.Seconds(1.0);
        Assert.Equal(1f, o.Transform.LocalScale.Y, 1);
    }

    [Fact]
    public void SelfRotationTurnsByTheSpeedEveryHalfSecondWithoutTheDelay()
    {
        // The range of 0 keeps the pattern from moving anything, and the 5 s delay would hide a
        // spin that waited for it. At 45° per half second, one second gives 90°.
        var control = new ObstacleControl
        {
            type = MovementType.Vertical, movementRange = 0f, rotateItself = true, rotationAxis = RotationAxis.Y,
            rotationDirection = RotationDirection.CounterClockWise, rotationSpeed = 45f, delay = 5f,
        };

        var (game, o) = Run(control, Vector3.Zero, Vector3.Zero, 1.0);
        using var _ = game;

        Assert.True(AngleBetween(Rotations.Euler(0f, 90f, 0f), o.Transform.Rotation) < 3f);
    }

    [Fact]
    public void ASpinOnATurningPatternGoesToTheFirstChildSoBothTurnsAddUp()
    {
        var control = new ObstacleControl
        {
            type = MovementType.Oscillation, maxDegree = 20f, movementTime = 1f, rotateItself = true,
            rotationAxis = RotationAxis.Z, rotationSpeed = 90f,
        };

        // Run's Disc is the first child here. Oscillation already drives the obstacle's own
        // rotation, so the spin needs another transform or the two would overwrite each other.
        var (game, o) = Run(control, Vector3.Zero, Vector3.Zero, 1.0);
        using var _ = game;

        Assert.True(AngleBetween(Rotations.Euler(-20f, 0f, 0f), o.Transform.Rotation) < 3f);
        // Local rotation leaves the parent's swing out, so this is the spin alone: two half
        // seconds of 90° each.
        Assert.True(AngleBetween(Rotations.AngleAxis(-180f, Vector3.UnitZ), o.Transform.GetChild(0).LocalRotation) < 3f);
    }

    [Fact]
    public void ThePatternWaitsForItsDelayAndEveryTweenCarriesTheObstacleId()
    {
        var control = new ObstacleControl { type = MovementType.Vertical, loopType = LoopType.Yoyo, movementRange = 2f, movementTime = 1f, delay = 1f };

        var (game, o) = Run(control, Vector3.Zero, Vector3.Zero, 0.9);
        using var _ = game;
        Assert.Equal(0f, o.Transform.Position.Y, 2);
        // A tween still waiting out its delay counts as tweening, so the id can already be used to
        // pause it.
        Assert.True(Tweens.IsTweening(ObstacleMovement.DefaultObstacleId));

        Tweens.Pause(ObstacleMovement.DefaultObstacleId);
        // Without the pause this would end 0.9 s into the climb, at a height of about 1.8. Staying
        // at 0 proves that the pattern's tween carries the id.
        game.Host.Seconds(1.0);
        Assert.Equal(0f, o.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(MovementType.Vertical, 1.3)]
    [InlineData(MovementType.Horizontal, 0.7)]
    [InlineData(MovementType.Circular, 1.1)]
    [InlineData(MovementType.Oscillation, 2.4)]
    [InlineData(MovementType.Hammer, 0.6)]
    [InlineData(MovementType.Popper, 1.7)]
    public void TheBuiltCutterMovesAsTheLevelCheckerExpects(MovementType pattern, double seconds)
    {
        // The starting tilt of 10° about Z means that a turn applied in the wrong order or about a
        // world axis would not match for the patterns that turn about X.
        var cutter = new Cutter
        {
            Name = "Saw1", Position = new Vector3(0f, 1f, 10f), Rotation = new Vector3(0f, 0f, 10f),
            Movement = new ObstacleMovement
            {
                Type = pattern, LoopType = TweenLoop.Yoyo, MovementRange = 2f, MaxDegree = 25f, RotationSpeed = 120f,
                MovementTime = 1f, Ease = TweenEase.InOutSine,
            },
        };

        var (game, o) = Run(CutterBuilder.Control(cutter.Movement), cutter.Position, cutter.Rotation, seconds);
        using var _ = game;

        // The formula is given the same number of seconds that the scene ran. The tolerances below
        // leave room for the scene advancing in frames while PoseAt is exact.
        var pose = CutterMotion.PoseAt(cutter, (float)seconds);
        Assert.True(Vector3.Distance(pose.Position, o.Transform.Position) < 0.1f, $"{pose.Position} vs {o.Transform.Position}");
        Assert.True(AngleBetween(pose.Rotation, o.Transform.Rotation) < 4f, $"{Rotations.ToEuler(pose.Rotation)} vs {o.Transform.EulerAngles}");
        Assert.True(Vector3.Distance(pose.Scale, o.Transform.LocalScale) < 0.1f);
    }

    [Theory]
    [InlineData(MovementType.Oscillation, -90f)]
    [InlineData(MovementType.Hammer, 90f)]
    [InlineData(MovementType.Hammer, -90f)]
    public void ASwingingOrSlammingObstacleTurnsWithTheRoadItStandsOn(MovementType type, float bend)
    {
        var game = new GameTestHost();
        using var _ = game;
        SceneObject? made = null, road = null;
        game.LoadScene(() =>
        {
            road = new SceneObject("Environments");
            made = new SceneObject("Hammer");
            made.Transform.SetParent(road.Transform, false);
            made.Transform.LocalPosition = new Vector3(2f, 0.5f, 20f);
            // Facing 90° about Y, the obstacle's forward points along the road's +X and its right
            // along −Z. These are the axes the check at the end turns along with the road.
            made.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
            made.AddComponent(new ObstacleControl { type = type, maxDegree = 40f, movementTime = 0.8f, ease = Ease.InOutSine });
        });
        game.Host.Seconds(0.3);

        // The bend turns the level under the obstacle mid-swing.
        road!.Transform.Rotation = Rotations.Euler(0f, bend, 0f);
        // Together with the 0.3 s before the bend this makes one full cycle of 0.8 s, so the tween
        // goes on writing rotations well after the road has turned.
        game.Host.Seconds(0.5);

        // The axis the pattern turns about stays the one it has on its own road.
        var turnAxis = type == MovementType.Hammer ? made!.Transform.Forward : made!.Transform.Right;
        var roadAxis = Vector3.Transform(type == MovementType.Hammer ? Vector3.UnitX : -Vector3.UnitZ, road.Transform.Rotation);
        // The absolute value accepts either direction of the axis, and 0.99 allows about 8° of
        // error. An axis left on the old heading would give a value near 0.
        Assert.True(MathF.Abs(Vector3.Dot(turnAxis, roadAxis)) > 0.99f, $"turned about {turnAxis}, the road's axis is {roadAxis}");
    }
}
