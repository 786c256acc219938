/*
 * Checks that a second chance after a fall undoes what the end of the run did, and where it puts
 * the runner. Both tests let a pit end the run through RunnerScene and then call SecondChance:
 * once with a respawn point under the pit, once without, where the level start takes its place.
 * State that the fall changes is recorded or shown to differ beforehand, so that its return can be
 * proved.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Runner;
using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Runner;

public class SecondChanceTests
{
    [Fact]
    public void ASecondChancePutsTheRunnerOnThePitRespawnPointAsItWasBeforeTheFall()
    {
        var scene = RunnerScene.Create();
        scene.Start();
        var player = scene.Player;
        // Recorded before the fall, because the end of the run hangs the head on the neck.
        var headParent = player.head!.Parent;
        var headPos = player.head.LocalPosition;
        var pit = scene.Trigger(TandrelUtil.FAIL, "Pit", new Vector3(0f, -10f, 8f));
        var respawn = new SceneObject(PlayerController.ReSpawnPointName);
        respawn.Transform.SetParent(pit.Transform);
        // Touch puts the pit 0.9 above the runner, so -0.9 brings the point back to the runner's
        // height, 1 to the side and 4 ahead.
        respawn.Transform.LocalPosition = new Vector3(1f, -0.9f, 4f);
        scene.Touch(pit);
        // Read only now, because the touch moved the pit and its child with it.
        var spot = respawn.Transform.Position;
        Assert.True(player.IsRunOver);
        Assert.Same(player.neck, player.head.Parent);

        player.SecondChance();
        scene.Host.Frame();

        Assert.True(pit.Enabled, "the pit is armed again");
        Assert.False(player.IsRunOver);
        Assert.Equal(TandrelUtil.PLAYER, player.SceneObject.Tag);
        Assert.True(scene.Movement.Enabled);
        Assert.False(scene.Movement.FirstClick, "the runner waits for the next touch");
        Assert.Same(headParent, player.head.Parent);
        Assert.Equal(headPos.Y, player.head.LocalPosition.Y, 1);
        // Only rotation is frozen, so the body is free to move in every direction again.
        Assert.Equal(RigidbodyConstraints.FreezeRotation, scene.Body.Constraints);
        Assert.Equal(spot.X, scene.Body.Position.X, 2);
        Assert.Equal(spot.Z, scene.Body.Position.Z, 2);
        Assert.Same(player.Transform, CameraMovement.instance!.followObject);
        Assert.Equal(CharacterAnimations.IdleState, player.animator!.CurrentState.Name);
        Assert.False(scene.Game.gameFinish);
        Assert.False(scene.Game.gameEnd);
    }

    [Fact]
    public void WithoutARespawnPointTheRunnerGoesBackToTheLevelStartAndCanRunAgain()
    {
        var scene = RunnerScene.Create();
        scene.Start();
        scene.Finger.Set(true, new Vector2(540f, 600f));
        scene.Host.Seconds(0.5);
        // The runner must have left the start, or finding it near z 0 later would prove nothing.
        Assert.True(scene.Body.Position.Z > 2f);
        var pit = scene.Trigger(TandrelUtil.FAIL, "Pit");
        scene.Touch(pit);
        // Lifted before the second chance, so that a finger still held down does not set the
        // runner off again.
        scene.Finger.Set(false, Vector2.Zero);
        scene.Host.Seconds(1);

        scene.Player.SecondChance();
        scene.Host.Frame();
        Assert.InRange(scene.Body.Position.Z, -0.1f, 0.1f);
        Assert.Contains(scene.Log.Recent, l => l.Text.Contains("ReSpawnPoint not exist! => PlayerPoint selected!", StringComparison.Ordinal));

        // The next touch starts the run again; the second end is possible once more.
        scene.Game.ActiveStatus = GameStatus.InGame;
        scene.Finger.Set(true, new Vector2(540f, 600f));
        scene.Host.Seconds(0.5);
        Assert.True(scene.Body.Position.Z > 2f, $"the runner ran on to {scene.Body.Position.Z}");
        // Placed ahead of where the runner now is, as a new object, so the second end does not
        // depend on the first pit being armed again.
        var second = scene.Trigger(TandrelUtil.FAIL, "Pit2");
        scene.Touch(second);
        Assert.True(scene.Player.IsRunOver);
    }
}
