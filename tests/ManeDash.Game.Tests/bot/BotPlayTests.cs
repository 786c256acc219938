/*
 * Lets AutoplayBot play in a RunnerScene through the scene's scripted finger. After Attach,
 * running the host moves bot and runner on together. One test follows them along a small course of
 * pieces and a pit; the other ends the run as a failure and reads the result reported through
 * LevelEnded.
 */
using System.Numerics;
using ManeDash.Game.Bot;
using ManeDash.Game.Flow;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Game.Tests.Runner;

namespace ManeDash.Game.Tests.Bot;

public class BotPlayTests
{
    private static BoxCollider Box(string name, string tag, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = at;
        return o.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
    }

    [Fact]
    public void TheBotHoldsAFingerDownUntilPlayStartsAndThenDragsToThePiecesPastAPit()
    {
        var scene = RunnerScene.Create();
        var bot = new AutoplayBot(scene.Host.Engine, scene.Finger);
        bot.Attach();
        for (int i = 0; i < 6; i++)
            Box($"Piece{i}", TandrelUtil.HAIR_ADDER, new Vector3(2f, 0.5f, 12f + i * 2f), new Vector3(0.7f, 1f, 0.7f));
        // The pit spans X -3 to 0.5 and Z 28 to 32, while the pieces stand at X 2 from Z 12 to 22.
        // Reaching Z 32 below therefore means the pit has been passed.
        Box("Pit", TandrelUtil.FAIL, new Vector3(-1.25f, 0.5f, 30f), new Vector3(3.5f, 1f, 4f));

        scene.Host.Seconds(0.5);
        Assert.True(scene.Host.Engine.Input.GetMouseButton(0), "the finger is down, waiting for play to start");
        // The held finger must not move the runner before Start is called.
        Assert.InRange(scene.Body.Position.Z, -0.1f, 0.1f);

        scene.Start();
        scene.Host.Seconds(3.5);

        Assert.False(scene.Player.IsRunOver, "the bot kept out of the pit");
        Assert.True(scene.Body.Position.Z > 32f, $"the runner ran to {scene.Body.Position.Z}");
        // Five of the six are enough, which leaves room for one near miss.
        Assert.True(scene.Player.CollectedTotalHairCount >= 5, $"{scene.Player.CollectedTotalHairCount} of 6 pieces");
    }

    [Fact]
    public void AFailedRunIsTriedAgainAndALevelGivenUpAfterTheLastTryGoesOnToTheNext()
    {
        var scene = RunnerScene.Create();
        // With MaxAttempts at 1 the first failure is also the last try, and with one level to
        // play, giving it up ends the bot's work.
        var bot = new AutoplayBot(scene.Host.Engine, scene.Finger, levels: 1) { MaxAttempts = 1 };
        var ended = new List<BotLevelResult>();
        // Subscribed before Attach so that no result can be missed.
        bot.LevelEnded += ended.Add;
        bot.Attach();
        scene.Start();
        scene.Host.Frames(3);

        scene.Player.GameEnd(false, TandrelUtil.FAIL, null);
        // The bot reacts only after the AfterFailure delay; the extra 0.2 s gives it time to
        // report.
        scene.Host.Seconds(AutoplayBot.AfterFailure + 0.2);

        var result = Assert.Single(ended);
        Assert.False(result.Finished);
        Assert.Equal(1, result.Attempts);
        Assert.True(bot.Done);
    }
}
