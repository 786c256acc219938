/*
 * Plays one death and revival in the full game: the runner is held in the nearest guillotine until
 * it kills her, the second chance is taken through its button, and she runs on past the same
 * cutter. Progress is judged along z, the running direction, against the cutter's position. The
 * finger is lifted before the button is tapped, because a new touch is what starts her running
 * again.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Game.Rewards.Panels;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Runner;

public sealed class SecondChanceRunTests
{
    [Fact]
    public void AfterAGuillotineDeathTheSecondChanceComesBackJustBeforeItAndRunsOnPastIt()
    {
        using var game = new MainGame(remote: r => r.Set(RemoteManager.SAW_FAIL_ACTIVE, true));
        // The lowest z is the first guillotine on the way. A level without one gives null here and
        // the test stops at the next use.
        var guillotine = SceneObject.FindObjectsOfType<Scissor>().Where(s => s.Name.Contains(TandrelUtil.GUILLOTINE, StringComparison.Ordinal))
            .MinBy(s => s.Transform.Position.Z)!;
        var blade = (guillotine.GetComponent<Collider>() ?? guillotine.GetComponentInChildren<Collider>())!;
        var body = game.Player.MovementController!.Rigidbody!;
        game.Finger.Set(true, MainGame.Middle);
        game.Host.Seconds(0.3);

        // Into the blade until it comes down on her.
        Assert.True(game.Host.Until(() =>
        {
            var at = blade.Bounds.Center;
            // Repeated at each check, since she would otherwise run out from under the blade
            // before it falls. Her own height is kept, so she stays on the road.
            body.Position = new Vector3(at.X, body.Position.Y, at.Z);
            return game.Player.IsRunOver;
        }, 10), "the guillotine killed the runner");
        game.Finger.Set(false, MainGame.Middle);
        float cutterZ = guillotine.Transform.Position.Z;
        Assert.True(game.Host.Until(() => GameEndPanel.instance!.failADButton!.SceneObject.ActiveInHierarchy, 5), "the second chance is offered");
        game.Host.Seconds(0.5);

        game.Tap(GameEndPanel.instance!.failADButton!);
        game.Host.Seconds(0.5);
        Assert.False(game.Player.IsRunOver);
        // Positive means she stands before the cutter.
        float back = cutterZ - body.Position.Z;
        Assert.InRange(back, 1f, 6f);

        // The next touch runs her on, past the cutter, and the cutter spares her as she passes.
        game.Finger.Set(true, MainGame.Middle);
        // From the farthest allowed spot, 6 before the cutter, she must cover more than 8 in this
        // time to end over 2 beyond it.
        game.Host.Seconds(1.2);
        Assert.Equal(GameStatus.InGame, game.Flow.ActiveStatus);
        Assert.False(game.Player.IsRunOver, "the runner survived the moment after the second chance");
        Assert.True(body.Position.Z > cutterZ + 2f, $"she ran on past the cutter ({body.Position.Z:0.0} against {cutterZ:0.0})");
    }
}
