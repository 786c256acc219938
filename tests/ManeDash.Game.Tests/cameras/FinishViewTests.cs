using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using Xunit.Abstractions;

namespace ManeDash.Game.Tests.Cameras;

/// <summary>What the player sees of the finish on a portrait screen: the runner, and then the platform reached, stay in the picture.</summary>
public sealed class FinishViewTests(ITestOutputHelper output)
{
    private const double FinishTime = 25;

    /// <summary>Nearer than this a platform fills the screen.</summary>
    private const float MinDepth = 6f;

    [Theory]
    [InlineData(1, 20, -1)]
    [InlineData(3, 20, -1)]
    [InlineData(3, 40, -1)]
    // With a best score elsewhere in the column the camera visits it first, lower and higher.
    [InlineData(3, 20, 60)]
    [InlineData(3, 6, 220)]
    public void TheRunnerAndTheColumnStayInViewFromTheLineToTheLevelEndCard(int level, int pieces, int best)
    {
        using var game = new MainGame(prefs: s =>
        {
            s.SetInt(TandrelUtil.PKEY_LEVEL, level);
            s.SetInt(TandrelUtil.PKEY_HIGH_SCORE, best);
        });
        game.GrowHair(pieces);
        game.RunToFinish();
        var camera = CameraMovement.instance!;
        var lens = Platform.Rendering.Camera.Main!;

        // The runner was put before the line by hand: the following camera catches up with her first.
        game.Host.Seconds(1);

        // Through the walk, the swing round and the climb with the hair the runner is never out of the picture.
        bool swung = false;
        double end = game.Host.Engine.Time.Time + FinishTime;
        while (game.Flow.ActiveStatus != GameStatus.GameEndPanel && game.Host.Engine.Time.Time < end)
        {
            game.Host.Frame();
            swung |= camera.gameFinishFollow;
            AssertInView(lens, Body(game), $"the runner at {game.Host.Engine.Time.UnscaledTime:0.00} s");
            AssertNotBeside(game, lens, $"the camera at {game.Host.Engine.Time.UnscaledTime:0.00} s");
        }
        Assert.True(swung, "the camera swung round");
        Assert.Equal(GameStatus.GameEndPanel, game.Flow.ActiveStatus);

        // Behind the level-end card: the runner on the podium and the platform reached with its number.
        game.Release();
        for (int i = 0; i < 180; i++)
        {
            game.Host.Frame();
            AssertInView(lens, Body(game), "the runner behind the card");
        }
        AssertNotHidden(game, lens, "the runner behind the card");
        AssertNotBeside(game, lens, "the camera behind the card");
        var reached = game.Flow.lastFinishMultiplier!;
        AssertInView(lens, Body(game), "the runner behind the card");
        var platform = lens.WorldToViewportPoint(reached.Transform.Position);
        AssertInView(lens, reached.Transform.Position, "the platform reached");
        output.WriteLine($"level {level}, {pieces} pieces: platform {reached.multiplierIndex} at {platform}, runner at {lens.WorldToViewportPoint(Body(game))}");
        // The column stands in the middle of the picture, not at its edge with the scenery beside it.
        Assert.InRange(platform.X, 0.25f, 0.75f);
    }

    // The camera never stands next to the column: every platform in the picture is at least a few metres in front of it.
    private static void AssertNotBeside(MainGame game, Platform.Rendering.Camera lens, string what)
    {
        foreach (var platform in game.Finish.finishMultiplierIdentities)
        {
            var v = lens.WorldToViewportPoint(platform.Transform.Position);
            bool shown = v.Z > 0f && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
            Assert.True(!shown || v.Z > MinDepth, $"{what} {v.Z:0.0} m from platform {platform.multiplierIndex} at {v}");
        }
    }

    // No platform of the column stands between the camera and the runner's waist.
    private static void AssertNotHidden(MainGame game, Platform.Rendering.Camera lens, string what)
    {
        var from = lens.Transform.Position;
        var to = Body(game);
        foreach (var platform in game.Finish.finishMultiplierIdentities)
        {
            if (platform.GetComponent<Collider>() is not { } box)
                continue;
            Assert.False(Crosses(from, to, box.Bounds), $"{what} hidden behind platform {platform.multiplierIndex}: camera {from}, runner {to}");
        }
    }

    // Slab test of the segment from..to against the box.
    private static bool Crosses(Vector3 from, Vector3 to, Bounds box)
    {
        float enter = 0f, leave = 1f;
        var d = to - from;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = from[axis], v = d[axis], min = box.Min[axis], max = box.Max[axis];
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < min || o > max)
                    return false;
                continue;
            }
            float a = (min - o) / v, b = (max - o) / v;
            enter = MathF.Max(enter, MathF.Min(a, b));
            leave = MathF.Min(leave, MathF.Max(a, b));
            if (enter > leave)
                return false;
        }
        return true;
    }

    private static Vector3 Body(MainGame game) => game.Player.Transform.Position + new Vector3(0f, 1f, 0f);

    private static void AssertInView(Platform.Rendering.Camera lens, Vector3 world, string what)
    {
        var v = lens.WorldToViewportPoint(world);
        Assert.True(v.Z > 0f && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f, $"{what} out of view: {v}");
    }
}
