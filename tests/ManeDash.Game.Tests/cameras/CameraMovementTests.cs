/*
 * Checks how the camera picks its preset, follows the runner and behaves at the finish, using a
 * small scene with just a runner and a camera. Scene builds that pair and hands back the game
 * host, which each test keeps in a using variable so that it is disposed. Tests then call Init,
 * drive the camera through its public methods and fields, and step time with Tick, Frame or
 * Seconds before reading positions. Expected values come from the shared Presets, so changing a
 * preset there also changes the numbers written into the theories.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Cameras;

public sealed class CameraMovementTests
{
    private static readonly List<CameraMode> Presets =
    [
        new() { offset = new Vector3(0f, 8f, -10f), rotation = new Vector3(30f, 0f, 0f) },
        new() { offset = new Vector3(0f, 9f, -8f), rotation = new Vector3(40f, 0f, 0f) },
        new() { offset = new Vector3(0f, 6f, -12f), rotation = new Vector3(20f, 0f, 0f) },
        new() { offset = new Vector3(0f, 7f, -13f), rotation = new Vector3(25f, 0f, 0f) },
    ];

    /// <summary>
    /// The remote mode is stored before the scene loads, so the camera finds it however early it
    /// reads it. followObject is assigned only after the first frame, once the load callback has
    /// filled both locals. A null remoteMode leaves the remote setting untouched.
    /// </summary>
    private static (GameTestHost Game, CameraMovement Camera, SceneObject Runner) Scene(int? remoteMode = null, Vector3 runnerAt = default)
    {
        var game = new GameTestHost();
        var remote = game.Remote();
        if (remoteMode is { } m)
            remote.Set(RemoteManager.CAMERA_MODE, m);
        CameraMovement? camera = null;
        SceneObject? runner = null;
        game.LoadScene(() =>
        {
            runner = new SceneObject("Runner");
            runner.Transform.Position = runnerAt;
            camera = new SceneObject("Main Camera").AddComponent(new CameraMovement { offsetModes = Presets });
        });
        game.Host.Frame();
        camera!.followObject = runner!.Transform;
        return (game, camera, runner);
    }

    /// <summary>
    /// Modes 1 and 2 pick presets 0 and 1. Larger numbers such as 3 and 7 fall back to the first
    /// mode, although Presets has four entries. Zero and negative numbers use preset 0 but keep a
    /// mode one below the remote number: 0 gives -1 and -2 gives -3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, CameraOffsetMode.CAMERA_OFFSET_1)]
    [InlineData(2, 1, CameraOffsetMode.CAMERA_OFFSET_2)]
    [InlineData(3, 0, CameraOffsetMode.CAMERA_OFFSET_1)]
    [InlineData(7, 0, CameraOffsetMode.CAMERA_OFFSET_1)]
    [InlineData(0, 0, (CameraOffsetMode)(-1))]
    [InlineData(-2, 0, (CameraOffsetMode)(-3))]
    public void TheRemoteCameraModeChoosesThePreset(int remoteMode, int preset, CameraOffsetMode mode)
    {
        var (game, camera, _) = Scene(remoteMode);
        using var _game = game;

        camera.Init();

        Assert.Equal(mode, camera.offsetMode);
        Assert.Equal(Presets[preset].offset, camera.TargetOffset);
        Assert.Equal(Presets[preset].offset, camera.initialOffset);
        Assert.Equal(Presets[preset].rotation, camera.CurrentCameraRot);
    }

    /// <summary>
    /// The expected numbers fit a pull-back of 5 × (1 − e^(−0.1 × (bones − 1))), with a twentieth
    /// of it added as height. One bone gives no change; 21 bones give 4.3233 back and 0.2162 up; 41
    /// bones give only 4.9084 back, so the curve flattens out.
    /// </summary>
    [Theory]
    [InlineData(1, 8f, -10f)]
    [InlineData(2, 8.0238f, -10.4758f)]
    [InlineData(21, 8.2162f, -14.3233f)]
    [InlineData(41, 8.2454f, -14.9084f)]
    public void TheOffsetMovesBackAndUpWithTheLongestStrandAndLevelsOffShortOfTheBound(int bones, float y, float z)
    {
        var (game, camera, _) = Scene(1);
        using var _game = game;
        camera.Init();
        // The sideways 1.5 is put in on purpose: UpdateCameraOffset must bring X back to 0 and not
        // carry it along.
        camera.DebugPanelTargetOffsetChange(new Vector3(1.5f, 8f, -10f));

        camera.UpdateCameraOffset(bones, 0.4f);

        Assert.Equal(0f, camera.TargetOffset.X);
        Assert.Equal(y, camera.TargetOffset.Y, 4);
        Assert.Equal(z, camera.TargetOffset.Z, 4);
        Assert.Equal(0.4f, camera.offsetLerpTime);
        Assert.InRange(-10f - camera.TargetOffset.Z, 0f, CameraMovement.MaxPullBack);
    }

    [Fact]
    public void TheCurrentOffsetClosesOnTheTargetByTheBlendEachStep()
    {
        var (game, camera, _) = Scene(1);
        using var _game = game;
        camera.Init();
        camera.followObject = game.Engine.Objects.FindByName("Runner")!.Transform;
        camera.UpdateCameraOffset(21, 0.4f);
        var before = camera.currentOffset;

        // One step covers 0.4 of the remaining gap. From -10 towards -14.3233, for instance, it
        // would land near -11.73.
        game.Engine.Tick(0.02f);

        var expected = Vector3.Lerp(before, camera.TargetOffset, 0.4f);
        Assert.Equal(expected.Z, camera.currentOffset.Z, 3);
    }

    /// <summary>
    /// The camera takes two thirds of the runner's sideways position: 3 becomes 2. Without debug
    /// the result is held within ±5, so 9 gives 5, while debug mode lets the full 6 through.
    /// </summary>
    [Theory]
    [InlineData(9f, false, 5f)]
    [InlineData(-9f, false, -5f)]
    [InlineData(3f, false, 2f)]
    [InlineData(9f, true, 6f)]
    public void FollowingDampsAndClampsTheLateralPosition(float runnerX, bool debug, float targetX)
    {
        var (game, camera, runner) = Scene(1);
        using var _game = game;
        camera.Init();
        camera.followObject = runner.Transform;
        camera.isDebug = debug;
        runner.Transform.Position = new Vector3(runnerX, 0f, 0f);

        // Six simulated seconds let the damping settle, so the assertions see the resting position
        // and not a point on the way.
        for (int i = 0; i < 300; i++)
            game.Engine.Tick(0.02f);

        Assert.Equal(targetX, camera.Transform.Position.X, 2);
        Assert.Equal(Presets[0].offset.Z, camera.Transform.Position.Z, 2);
    }

    [Fact]
    public void WithoutAFollowObjectTheCameraStaysWhereItIs()
    {
        var (game, camera, runner) = Scene(1);
        using var _game = game;
        camera.Init();
        camera.followObject = null;
        var at = camera.Transform.Position;
        runner.Transform.Position = new Vector3(2f, 0f, 40f);

        game.Host.Seconds(1);

        Assert.Equal(at, camera.Transform.Position);
    }

    [Fact]
    public void TheFinishSwingTurnsTheCameraHalfRoundOnAParentOfItsOwn()
    {
        var (game, camera, runner) = Scene(1);
        using var _game = game;
        camera.Init();
        camera.followObject = runner.Transform;
        game.Host.Seconds(2);
        var start = camera.Transform.Position;
        var finishPoint = new SceneObject("FinishCameraPoint").Transform;
        camera.finishFollowTransform = finishPoint;

        camera.GameEnd();
        game.Host.Seconds(1.5);

        var parent = camera.Transform.Parent;
        Assert.NotNull(parent);
        Assert.Equal(CameraMovement.SwingParentName, parent!.SceneObject.Name);
        Assert.Same(finishPoint, camera.followObject);
        // A half turn may be reported as 180 or -180, so only the size of the angle is compared.
        Assert.Equal(180f, MathF.Abs(parent.EulerAngles.Y), 1);
        // The camera's local move by (0.2, −3.55, −18) is seen from the far side; the pivot is placed so the turn ends
        // the same distance in front of the runner however far back the hair had pulled the camera.
        var expected = start + new Vector3(-0.2f, -3.55f, 0f);
        Assert.Equal(expected.X, camera.Transform.Position.X, 2);
        Assert.Equal(expected.Y, camera.Transform.Position.Y, 2);
        Assert.Equal(runner.Transform.Position.Z + CameraMovement.FinishSwingDistance, camera.Transform.Position.Z, 2);
        Assert.Equal(32f, camera.Transform.LocalEulerAngles.X, 1);
    }

    [Fact]
    public void ThePullBackRunsOnce()
    {
        var (game, camera, _) = Scene(1);
        using var _game = game;
        camera.Init();
        var platform = new SceneObject("Platform").AddComponent<global::ManeDash.Game.Obstacles.Obstacle>();
        platform.Transform.Position = new Vector3(0f, 3f, 0f);
        camera.CurrentOffset(platform);
        Assert.True(camera.finishCameraMovement);
        // The platform stands at height 3, and that height is added to the camera's first local
        // height to give the follow offset.
        Assert.Equal(camera.firstLocalPos.Y + 3f, camera.finishFollowOffset.Y, 4);

        camera.ResetCameraPositionToInitial(true, platform);
        // Raising the flag again before the second call makes the final check meaningful: it must
        // be down once more when everything has settled.
        camera.finishCameraMovement = true;
        camera.ResetCameraPositionToInitial(true, platform);
        game.Host.Seconds(2);

        Assert.False(camera.finishCameraAnim);
        Assert.False(camera.finishCameraMovement);
    }

    /// <summary>
    /// Ties the scene's preset list to the enum, so adding a mode without a preset for it fails
    /// here.
    /// </summary>
    [Fact]
    public void TheSceneCameraHasAPresetForEveryOffsetMode()
    {
        Assert.Equal(Enum.GetValues<CameraOffsetMode>().Length, TrackSceneParts.CameraPresets().Count);
    }
}
