/*
 * Plays the main scene through scripted touch input, from the waiting state until the runner has
 * stopped again. Start builds the game around an input source, and xUnit calls Dispose after the
 * test to release it. The whole gesture is scheduled first on the engine's unscaled clock; the
 * host is then stepped through it and the runner's positions are compared.
 */
using System.Numerics;
using ManeDash.Game;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Runner;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Storage;

namespace ManeDash.Game.Tests;

public sealed class WholeGameTests : IDisposable
{
    /// <summary>
    /// Held in a field so that Dispose can release it even when an assertion throws.
    /// </summary>
    private GameTestHost? game;

    public void Dispose() => game?.Dispose();

    private HeadlessHost Start(IInputSource input)
    {
        game = new GameTestHost(input: input);
        GameSetup.Configure(game.Engine);
        game.Host.Load(GameSetup.MainScene);
        game.Host.Frames(3);
        return game.Host;
    }

    [Fact]
    public void InTheMainSceneATouchStartsTheLevelAndADragRunsTheRunnerForwardAndSteersIt()
    {
        var finger = new ScriptedInput();
        var host = Start(finger);
        var player = PlayerController.instance;
        Assert.NotNull(player);
        Assert.Equal(GameStatus.Start, GameManager.instance!.ActiveStatus);
        var start = player.Transform.Position;

        // Down in the middle, held a moment, then a slow drag to the right, and let go.
        var middle = new Vector2(540f, 700f);
        double t = host.Engine.Time.UnscaledTime + 0.1;
        // The finger rests until t + 0.6, moves 260 to the right until t + 1.2 and lifts at t +
        // 1.5. As t lies 0.1 s ahead, the stops at 0.5 s and 1.5 s fall before the drag and just
        // before the release.
        finger.Press(t, middle)
            .Drag(t + 0.6, t + 1.2, middle, middle + new Vector2(260f, 0f))
            .Release(t + 1.5);

        host.Seconds(0.5);
        Assert.Equal(GameStatus.InGame, GameManager.instance!.ActiveStatus);
        Assert.True(player.MovementController!.FirstClick);
        var beforeDrag = player.Transform.Position;
        Assert.True(beforeDrag.Z - start.Z > 2f, $"the held finger runs the runner on ({beforeDrag.Z - start.Z:0.00})");
        Assert.Equal(start.X, beforeDrag.X, 1);

        host.Seconds(1.0);
        var afterDrag = player.Transform.Position;
        Assert.True(afterDrag.X - beforeDrag.X > 1f, $"the drag to the right steered by {afterDrag.X - beforeDrag.X:0.00}");
        Assert.True(afterDrag.Z - beforeDrag.Z > 8f, $"ran {afterDrag.Z - beforeDrag.Z:0.00} while dragging");

        // Released: the runner comes to a stop.
        host.Seconds(0.5);
        // The release came 0.1 s into the last half second, so 0.4 s were left for slowing down;
        // the position must now hold for another 0.5 s.
        float stopped = player.Transform.Position.Z;
        host.Seconds(0.5);
        Assert.Equal(stopped, player.Transform.Position.Z, 1);
        Assert.False(player.IsRunOver);
    }
}
