/*
 * Checks how a rotater at a bend swings the scenery a quarter turn when the runner touches its
 * trigger. Scene builds a tiny level with the bend at z = 30 and the runner waiting at z = 20.
 * Each test then moves the runner into the trigger, lets the host run long enough for the turn to
 * end, and looks at the pivot, the environment and the road colliders. The rotater changes state
 * for good after one contact, so each test builds its own rig.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Levels.Format;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Tests.Levels.Construction;

public sealed class LevelRotaterTests
{
    /// <summary>
    /// Level holds Environment, Pivot and Road as siblings, while the rotater and its road point
    /// sit under Environment. The tests on parents rely on that layout.
    /// </summary>
    private sealed record Rig(GameTestHost Game, LevelRotater Rotater, SceneObject Pivot, SceneObject Environment, SceneObject Road, SceneObject Runner,
        SceneObject Level);

    private static Rig Scene(RotaterDirection direction)
    {
        var game = new GameTestHost();
        LevelRotater? rotater = null;
        SceneObject? pivot = null, environment = null, road = null, runner = null, level = null, point = null;
        game.LoadScene(() =>
        {
            level = new SceneObject("Level1");
            environment = GameTestHost.Child(level, LevelRotater.ENVIRONMENTS);
            pivot = GameTestHost.Child(level, "RotationPivot");
            road = GameTestHost.Child(level, "Road");
            point = GameTestHost.Child(environment, "RoadColliderPoint");
            point.Transform.Position = new Vector3(2.5f, 0f, 30f);
            var o = GameTestHost.Child(environment, "Rotater1");
            o.Transform.Position = new Vector3(0f, 0f, 30f);
            // The trigger covers x from -4 to 4 and z from 29.75 to 30.25, so a runner at z = 20
            // is well clear of it.
            o.AddComponent(new BoxCollider { Size = new Vector3(8f, 3f, 0.5f), Center = new Vector3(0f, 1.5f, 0f), IsTrigger = true });
            GameTestHost.Child(o, "Effector").AddComponent(new SpringBoneEffector { Radius = 3f });
            rotater = o.AddComponent(new LevelRotater { direction = direction, roadColliderPoint = point });

            runner = new SceneObject("Runner") { Tag = TandrelUtil.PLAYER };
            runner.Transform.Position = new Vector3(1f, 0f, 20f);
            // The runner needs a collider and a kinematic body to raise trigger contacts while the
            // tests place it by setting its position.
            runner.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
            runner.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        });
        game.Host.Frame();
        // The pivot and the road colliders are assigned only after the first frame, and must be
        // set before a test moves the runner into the trigger.
        rotater!.rotatePivot = pivot;
        rotater.roadColliders = road;
        return new Rig(game, rotater, pivot!, environment!, road!, runner!, level!);
    }

    [Theory]
    [InlineData(RotaterDirection.right, -90f)]
    [InlineData(RotaterDirection.upLeft, 90f)]
    public void TheRunnerTurnsTheSceneryAQuarterAboutTheBend(RotaterDirection direction, float yaw)
    {
        var rig = Scene(direction);
        using var _ = rig.Game;
        // The effector was built with radius 3, so reading 0 here shows that the rotater switches
        // it off until a turn begins.
        Assert.Equal(0f, rig.Rotater.effector!.Radius);

        rig.Runner.Transform.Position = new Vector3(1f, 0f, 30f);
        rig.Game.Host.Seconds(0.1);
        // A tenth of a second in, the turn is still running and the effector has its turning
        // radius. It is back at 0 once the turn is over.
        Assert.Equal(LevelRotater.TurnEffectorRadius, rig.Rotater.effector.Radius);
        rig.Game.Host.Seconds(0.6);

        Assert.True(rig.Rotater.isRotated);
        Assert.Null(rig.Rotater.Transform.Parent);
        Assert.False(rig.Rotater.trigger!.Enabled);
        // The pivot goes to the bend's own place: its x is 0 although the runner made contact at x
        // = 1.
        Assert.Equal(new Vector3(0f, 0f, 30f), rig.Pivot.Transform.Position);
        Assert.True(Rotations.Angle(Rotations.Euler(0f, yaw, 0f), rig.Pivot.Transform.LocalRotation) < 0.5f);
        Assert.Same(rig.Level.Transform, rig.Environment.Transform.Parent);
        Assert.True(Rotations.Angle(Rotations.Euler(0f, yaw, 0f), rig.Environment.Transform.Rotation) < 0.5f);
        // The road colliders take the x of the road point where the turn left it.
        var point = rig.Rotater.roadColliderPoint!.Transform.Position;
        // The road point starts 2.5 to the side of the pivot along X. A quarter turn either way
        // swings that offset onto Z, so the x compared here comes out near 0.
        Assert.Equal(point.X, rig.Road.Transform.Position.X, 3);
        Assert.Equal(0f, rig.Road.Transform.Position.Z, 3);
        Assert.Equal(0f, rig.Rotater.effector.Radius);
    }

    [Theory]
    [InlineData(-3f)]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void WhereverTheRunnerMeetsTheBendTheRoadAfterItRunsOnTheSameMiddleLine(float runnerX)
    {
        var rig = Scene(RotaterDirection.right);
        using var _ = rig.Game;
        // A mark on the middle of the stretch after the bend, which runs along +X before the turn.
        var ahead = GameTestHost.Child(rig.Environment, "Ahead");
        ahead.Transform.Position = new Vector3(20f, 0f, 30f);

        // With a capsule radius of 0.3 the runner reaches z = 29.8, just past the trigger's near
        // face at 29.75, so contact is made before the middle of the bend.
        rig.Runner.Transform.Position = new Vector3(runnerX, 0f, 29.5f);
        rig.Game.Host.Seconds(0.6);

        Assert.True(rig.Rotater.isRotated);
        // The mark lay 20 along +X from the bend. After the turn it lies 20 further along +Z, at
        // 30 + 20 = 50, and its x is 0 for each of the runner's positions.
        Assert.Equal(0f, ahead.Transform.Position.X, 3);
        Assert.Equal(50f, ahead.Transform.Position.Z, 3);
    }

    [Fact]
    public void ALeftRotaterTurnsAnUnrotatedPivotToZeroAndLeavesIt()
    {
        var rig = Scene(RotaterDirection.left);
        using var _ = rig.Game;

        rig.Runner.Transform.Position = new Vector3(0f, 0f, 30f);
        rig.Game.Host.Seconds(0.6);

        // The pivot starts and ends at zero rotation here, so the angle alone would prove nothing.
        // The flag shows that the contact was handled.
        Assert.True(rig.Rotater.isRotated);
        Assert.True(Rotations.Angle(Quaternion.Identity, rig.Pivot.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void ASecondContactDoesNothing()
    {
        var rig = Scene(RotaterDirection.right);
        using var _ = rig.Game;
        rig.Runner.Transform.Position = new Vector3(0f, 0f, 30f);
        rig.Game.Host.Seconds(0.6);
        // Moving the runner out of the trigger first makes the later move a new contact instead of
        // a continued one.
        rig.Runner.Transform.Position = new Vector3(0f, 0f, 20f);
        rig.Game.Host.Seconds(0.1);
        var turned = rig.Pivot.Transform.LocalRotation;

        // The first turn disables the trigger, so it is enabled again by hand. What stops a second
        // turn must then be the rotater's own state.
        rig.Rotater.trigger!.Enabled = true;
        rig.Runner.Transform.Position = new Vector3(3f, 0f, 30f);
        rig.Game.Host.Seconds(0.6);

        Assert.Equal(turned, rig.Pivot.Transform.LocalRotation);
        // If the second contact were handled like the first, the pivot could be moved again, so
        // both its rotation and its place are checked.
        Assert.NotEqual(new Vector3(3f, 0f, 30f), rig.Pivot.Transform.Position);
    }

    [Fact]
    public void OtherCollidersDoNotTurnTheRoad()
    {
        var rig = Scene(RotaterDirection.right);
        using var _ = rig.Game;
        rig.Runner.Tag = TandrelUtil.HAIR_BONE;

        rig.Runner.Transform.Position = new Vector3(0f, 0f, 30f);
        rig.Game.Host.Seconds(0.6);

        Assert.False(rig.Rotater.isRotated);
        // A turn leaves the rotater without a parent, so finding it still under the environment
        // shows that none was started.
        Assert.Same(rig.Environment.Transform, rig.Rotater.Transform.Parent);
    }
}
