/*
 * Plays short levels from start to finish to check the two rides that carry the runner over a pit,
 * the swing and the rails. SwingOverPit and RailsOverPit lay a straight road whose gap lies well
 * inside the ride. A test starts the run, lets the runner reach the boarding point, checks or
 * steers the ride with a simulated finger, and in two cases follows it to the far end. Boarding
 * changes the runner's parent, animation and control, and the tests check that leaving puts them
 * back.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Obstacles.Moving;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Tests.Flow;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Obstacles.Moving;

public sealed class RideTests
{
    /// <summary>
    /// The swing runs from z = 12 to 40 and the pit from 20 to 32, so there is firm road under both
    /// boarding and leaving.
    /// </summary>
    private static OwnLevelGame SwingOverPit() => new(OwnLevelGame.Straight(150f, [(20f, 32f)],
        new Swing { Name = "Swing1", Position = new Vector3(0f, 0f, 12f), EndPoint = new Vector3(0f, 0f, 40f) }));

    /// <summary>
    /// The rails start at z = 16 and end at 44, again beyond both edges of the pit at 24 and 38.
    /// </summary>
    private static OwnLevelGame RailsOverPit() => new(OwnLevelGame.Straight(150f, [(24f, 38f)],
        new Rails { Name = "Rails1", Position = new Vector3(0f, 0f, 16f), EndPoint = new Vector3(0f, 0f, 44f), Width = 4f }));

    [Fact]
    public void TheRunnerBoardsTheSwingRidesItOverThePitAndRunsOnFromItsEnd()
    {
        using var game = SwingOverPit();
        var swing = SceneObject.FindObjectsOfType<SwingController>().Single();
        game.StartRun();

        // Just past the swing's start at 12; the following 0.3 s leave time for the boarding to
        // finish before the state is read.
        game.RunTo(12.5f);
        game.Host.Seconds(0.3);
        Assert.True(swing.playerSit, "seated");
        Assert.Same(swing.sitPoint, game.Player.Transform.Parent);
        // The runner loses its player tag while seated and gets it back on leaving, so code that
        // looks for the tag does not see it during the ride.
        Assert.Equal(TandrelUtil.UNTAGGED, game.Player.SceneObject.Tag);
        Assert.Equal(CameraOffsetMode.SWING_CAMERA_OFFSET, CameraMovement.instance!.offsetMode);
        Assert.True(game.Player.animator!.GetBool(CharacterAnimations.Swing));
        Assert.False(game.Player.CanMove);
        Assert.True(game.RunnerPosition.Y > 0.3f, "off the ground, above the pit's road");

        // Past the swing's end at 40, so the runner has already been let go when the state is
        // checked.
        game.RunTo(42f, 8);
        game.Host.Seconds(0.5);
        Assert.False(game.Player.IsRunOver, "the swing carried the runner over the pit");
        Assert.True(swing.playerLeft);
        Assert.Null(game.Player.Transform.Parent);
        Assert.Equal(TandrelUtil.PLAYER, game.Player.SceneObject.Tag);
        Assert.Equal(CameraOffsetMode.CAMERA_OFFSET_1, CameraMovement.instance!.offsetMode);
        Assert.False(game.Player.animator!.GetBool(CharacterAnimations.Swing));
        Assert.True(game.Player.CanMove);
        game.Host.Seconds(1);
        // Clear of the end point by 5 units, which shows the runner moving under its own power
        // again.
        Assert.True(game.RunnerPosition.Z > 45f, $"runs on ({game.RunnerPosition.Z:0.0})");
    }

    [Fact]
    public void ADragTiltsTheSeatOnlyWithinItsLimitsAndItSettlesBackWhenLetGo()
    {
        using var game = SwingOverPit();
        var swing = SceneObject.FindObjectsOfType<SwingController>().Single();
        game.StartRun();
        game.RunTo(12.5f);
        game.Host.Seconds(0.2);

        // Finger down, then dragged hard to the right and held there.
        game.Finger.Set(true, OwnLevelGame.Middle);
        game.Host.Frames(2);
        float widest = 0f;
        for (int i = 0; i < 60; i++)
        {
            // The finger moves 40 further per frame and stops at 500 from the fourteenth frame on.
            // The rest of the 60 frames hold it there, so the limits are tested under a steady
            // pull too.
            game.Finger.Set(true, OwnLevelGame.Middle + new Vector2(Math.Min(i * 40f, 500f), 0f));
            game.Host.Frame();
            float z = swing.seat!.Transform.LocalEulerAngles.Z;
            // Brings the angle into 0 to 360, since the remainder of a negative number is negative
            // in C#: −10 becomes 350. Only then can it be compared with SeatMin and SeatMax.
            z = ((z % 360f) + 360f) % 360f;
            Assert.InRange(z, SwingController.SeatMin - 0.5f, SwingController.SeatMax + 0.5f);
            widest = MathF.Max(widest, MathF.Abs(z - SwingController.SeatRest));
        }
        Assert.True(widest > 20f, $"the drag tilted the seat by {widest:0}°");
        Assert.True(MathF.Abs(game.RunnerPosition.X) > 0.5f, "the tilted seat swings the runner sideways");

        game.Finger.Set(false, OwnLevelGame.Middle);
        game.Host.Seconds(0.6);
        float settled = ((swing.seat!.Transform.LocalEulerAngles.Z % 360f) + 360f) % 360f;
        // The allowance scales with how far the seat was tilted: after a tilt of 30° it must be
        // back within 10° of rest.
        Assert.True(MathF.Abs(settled - SwingController.SeatRest) < widest / 3f, $"settling back: {settled:0}°");
    }

    [Fact]
    public void FeverSpeedReachesTheSwingWhileTheRunnerIsSeated()
    {
        using var game = SwingOverPit();
        var swing = SceneObject.FindObjectsOfType<SwingController>().Single();
        game.StartRun();
        game.RunTo(12.5f);
        game.Host.Seconds(0.2);
        float before = swing.forwardSpeed;

        // The call goes to the runner's own movement controller although the swing is doing the
        // carrying, so the change of speed has to be passed on to the swing.
        game.Player.MovementController!.FeverMode(true);

        Assert.True(swing.forwardSpeed > before, $"{before} → {swing.forwardSpeed}");
    }

    [Fact]
    public void OnTheRailsTheRunnerHangsByItsHairOnTheRailsSpringsAndDropsAtTheEndWithItsOwnBack()
    {
        using var game = RailsOverPit();
        var rails = SceneObject.FindObjectsOfType<RailsController>().Single();
        var springs = HairBaseController.instance!.springBonesController!;
        var running = springs.Parameters;
        // ToArray takes the rotations now. Left lazy, the query would read them after the ride and
        // the final comparison would pass whatever happened.
        var before = HairBaseController.instance!.HairControllers.Select(h => h.Transform.LocalRotation).ToArray();
        game.StartRun();

        game.RunTo(17f);
        game.Host.Seconds(0.7);
        Assert.True(rails.playerAttached);
        // Assert.Same compares references: the springs use the rails' parameter asset during the
        // ride and must get the very same earlier object back afterwards.
        Assert.Same(ObjectManager.instance!.railsUsedAsset, springs.Parameters);
        Assert.True(game.Player.animator!.GetBool(CharacterAnimations.Hang));
        Assert.Same(rails.playerPoint!.Transform, game.Player.Transform.Parent);
        // The strands reach up to the rails, the first five to the right one.
        Assert.All(rails.hairs, h => Assert.True(Vector3.Transform(Vector3.UnitX, h.Transform.Rotation).Y > 0.5f, "a strand reaches up"));
        int longest = rails.hairs.Take(RailsController.RightStrands).Max(h => h.GetLastBoneIndex().lastBoneIndex);
        // The right collider is as wide as its longest strand reaches: the last bone index divided
        // by ReachPerBone, kept between MinReach and MaxReach.
        Assert.Equal(Math.Clamp(longest / RailsController.ReachPerBone, RailsController.MinReach, RailsController.MaxReach), rails.rightCollider!.LocalScale.X, 3);

        // A drag slides the carrier sideways, never past the level's borders.
        game.Finger.Set(true, OwnLevelGame.Middle);
        game.Host.Frames(2);
        for (int i = 0; i < 40; i++)
        {
            // Pulls to the left, 60 per frame up to 520, which is reached in the tenth frame. The
            // remaining frames press against the border.
            game.Finger.Set(true, OwnLevelGame.Middle - new Vector2(Math.Min(i * 60f, 520f), 0f));
            game.Host.Frame();
            Assert.InRange(game.RunnerPosition.X, -OwnLevelGame.Border - 0.01f, OwnLevelGame.Border + 0.01f);
        }
        Assert.True(game.RunnerPosition.X < -1f, $"slid left to {game.RunnerPosition.X:0.00}");
        game.Finger.Set(false, OwnLevelGame.Middle);

        game.RunTo(46f, 8);
        game.Host.Seconds(0.3);
        Assert.False(game.Player.IsRunOver, "the rails carried the runner over the pit");
        Assert.False(rails.playerAttached);
        Assert.True(rails.Used);
        Assert.Same(running, springs.Parameters);
        Assert.Null(game.Player.Transform.Parent);
        Assert.False(game.Player.animator!.GetBool(CharacterAnimations.Hang));
        Assert.False(rails.collidersParent, "the carrier goes after one ride");
        // Strands are matched by index, so this relies on rails.hairs having the same order as
        // HairControllers had when the rotations were stored.
        for (int i = 0; i < rails.hairs.Count; i++)
            Assert.True(Platform.Mathematics.Rotations.Angle(before[i], rails.hairs[i].Transform.LocalRotation) < 0.5f, "the strands hang as they did before");
    }
}
