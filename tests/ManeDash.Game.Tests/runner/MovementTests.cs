/*
 * Checks how PlayerMovementController turns finger input into running and steering. Tests build a
 * MovementScene, call Ready, usually call Play, and then move the finger frame by frame while
 * reading the body's position or velocity. They cover waiting for the first touch, the level
 * borders, coasting after a lift, automatic movement, starting the level once, and fever speed.
 * Remote settings that must apply from the start are passed to Create; later changes need
 * RemoteManager.Load.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Services.Remote;

namespace ManeDash.Game.Tests.Runner;

public class MovementTests
{
    [Fact]
    public void TheRunnerStandsStillUntilTheFirstTouchIsTaken()
    {
        var scene = MovementScene.Create().Ready();

        // Play has not been called, so even a long drag must neither steer nor move the runner.
        scene.Drag(500f, 700f, 20);

        Assert.InRange(scene.Position.Z, -0.01f, 0.01f);
        Assert.InRange(scene.Position.X, -0.01f, 0.01f);
        Assert.False(scene.Movement.Moving);
    }

    /// <summary>
    /// The cases swipe from the middle to either edge and once across the whole width.
    /// </summary>
    [Theory]
    [InlineData(540f, 1080f)]
    [InlineData(540f, 0f)]
    [InlineData(0f, 1080f)]
    public void SteeringNeverCarriesTheRunnerPastABorder(float from, float to)
    {
        var scene = MovementScene.Create().Ready();
        scene.Play();
        float lowest = float.MaxValue, highest = float.MinValue;

        for (int swipe = 0; swipe < 6; swipe++)
        {
            for (int i = 0; i <= 6; i++)
            {
                scene.Touch(from + (to - from) * i / 6f);
                scene.Host.Frame();
                // Sampled every frame, so a brief overshoot that is pulled back later would still
                // fail.
                lowest = MathF.Min(lowest, scene.Position.X);
                highest = MathF.Max(highest, scene.Position.X);
            }
            // Lifting makes the next swipe a new touch, so the jump back to its start is not
            // steered as a drag.
            scene.Lift();
            scene.Host.Frame();
        }

        Assert.InRange(lowest, -MovementScene.Border, MovementScene.Border);
        Assert.InRange(highest, -MovementScene.Border, MovementScene.Border);
        // The swipes are long enough to reach the border they aim at.
        Assert.Equal(MovementScene.Border, to > from ? highest : -lowest, 2);
    }

    [Fact]
    public void TheBorderHoldsEvenWhileSteeringIsOff()
    {
        var scene = MovementScene.Create().Ready();
        scene.Play();
        // Puts the runner at X 4, outside the border, where only the controller's own limit can
        // bring it back to 2.5.
        scene.Body.Position = scene.Position with { X = MovementScene.Border + 1.5f };
        scene.Movement.CanSteer = false;

        scene.Drag(500f, 520f, 3);

        Assert.Equal(MovementScene.Border, scene.Position.X, 3);
    }

    [Fact]
    public void ADragRunsForwardAndALiftedFingerCoastsToAStopByTheDesignFactor()
    {
        var scene = MovementScene.Create().Ready();
        scene.Play();
        // The 20 pixel drift is small; the drag is there to keep the finger down long enough to
        // reach full speed.
        scene.Drag(540f, 560f, 30);
        float running = scene.Body.Velocity.Z;

        scene.Lift();
        var speeds = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            scene.Host.Frame();
            speeds.Add(scene.Body.Velocity.Z);
        }

        Assert.InRange(running, 12.5f, 13.01f);
        // The frame the finger lifts still reports its touch (ended); from the next one each frame keeps 35 % of the
        // last (less what a physics step of road friction takes).
        Assert.InRange(speeds[0], running * 0.97f, running * 1.001f);
        Assert.InRange(speeds[1], speeds[0] * 0.3f, speeds[0] * 0.36f);
        Assert.InRange(speeds[2], speeds[1] * 0.3f, speeds[1] * 0.36f);
        // From 13 m/s, seven frames at 35 % leave about 0.008 m/s (13 × 0.35^7), just under the
        // limit.
        Assert.True(speeds[^1] < 0.01f, $"still {speeds[^1]} m/s after 8 frames");
    }

    [Fact]
    public void WithAutoMovementTheRunnerKeepsItsSpeedWithoutAFinger()
    {
        var scene = MovementScene.Create(r => r.Set(RemoteManager.AUTO_MOVEMENT, true)).Ready();
        scene.Play();

        scene.Host.Seconds(1);

        Assert.True(scene.Movement.AutoMovement);
        Assert.Equal(13f, scene.Body.Velocity.Z, 1);
        // One second at 13 m/s covers about 13 m; the lower bound leaves room for getting up to
        // speed.
        Assert.InRange(scene.Position.Z, 11f, 13.5f);
    }

    [Fact]
    public void TheTouchThatStartedTheGameSteersFromWhereItIsAndDoesNotJump()
    {
        var scene = MovementScene.Create().Ready();
        // The finger went down far right before play began, and stays there as play starts.
        scene.Touch(1000f);
        scene.Host.Frames(5);
        scene.Play();

        // The finger keeps its last position until it is set again, so it is still held at 1000
        // here. Steering must measure from there, not from the screen's middle.
        scene.Host.Frames(10);

        Assert.InRange(scene.Position.X, -0.01f, 0.01f);
        Assert.True(scene.Position.Z > 0.5f, $"the runner ran {scene.Position.Z} m");

        // From there a drag to the left steers left, by its own length only.
        scene.Drag(1000f, 900f, 5);
        Assert.InRange(scene.Position.X, -1.5f, -0.1f);
    }

    [Fact]
    public void TheFirstFrameOfPlayStartsTheLevelOnce()
    {
        var scene = MovementScene.Create().Ready();
        var gm = GameManager.instance!;

        scene.Play();
        scene.Host.Frame();
        Assert.Equal(GameStatus.InGame, gm.ActiveStatus);

        // The status is forced to a later stage and the first click is then repeated; a second
        // level start would set the status back to InGame.
        gm.ActiveStatus = GameStatus.Finish;
        scene.Movement.FirstClick = false;
        scene.Host.Frame();
        scene.Play();
        scene.Host.Frame();
        Assert.Equal(GameStatus.Finish, gm.ActiveStatus);
    }

    [Fact]
    public void FeverSpeedEndsAtTheSpeedReadWhenTheLevelStarted()
    {
        // The normal speed is left at its default, so the level starts with 13.
        var scene = MovementScene.Create(r => r.Set(RemoteManager.FEVER_MODE_CHARACTER_SPEED, 30)).Ready();
        scene.Remote.Set(RemoteManager.CHARACTER_SPEED, 20);
        // Makes RemoteManager take up the new speed of 20, so that the last check shows the
        // controller keeping the 13 it read at the start.
        RemoteManager.instance!.Load();

        scene.Movement.FeverMode(true);
        Assert.Equal(30f, scene.Movement.ForwardSpeed);
        scene.Movement.FeverMode(false);
        Assert.Equal(13f, scene.Movement.ForwardSpeed);
    }
}
