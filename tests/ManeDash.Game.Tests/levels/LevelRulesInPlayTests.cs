using System.Numerics;
using ManeDash.Game.Bot;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Input;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Levels;

/// <summary>The shipped levels in the real Main scene, played by the bot, checked for the two rules a run could break.</summary>
public sealed class LevelRulesInPlayTests : IDisposable
{
    private GameTestHost? game;

    public void Dispose() => game?.Dispose();

    // Fever is kept out: it stops every cut, the rule is about the runs without it.
    private HeadlessHost Play(int level)
    {
        var finger = new LiveInput();
        game = new GameTestHost(input: finger);
        game.Store.SetInt(TandrelUtil.PKEY_LEVEL, level);
        game.Remote().Set(RemoteManager.FEVER_MODE_START_LEVEL, 1000);
        var host = game.Host;
        GameSetup.Configure(host.Engine);
        host.Load(GameSetup.MainScene);
        host.Frames(3);
        new AutoplayBot(host.Engine, finger).Attach();
        return host;
    }

    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void TheHairARunnerBringsOverTheLineIsStillWholeOnceItHasTrailedOver(int level)
    {
        var host = Play(level);
        host.Until(() => PlayerController.instance is { IsGameFinish: true }, 60 * 90);
        var player = PlayerController.instance!;
        Assert.True(player.IsGameFinish, "the bot reached the finish");
        int atTheLine = HairBaseController.instance!.GetHairLength();

        // By then the whole trailing hair has come over the line behind the runner.
        host.Seconds(1.2);

        Assert.True(atTheLine > 10, $"a run worth checking ({atTheLine})");
        Assert.Equal(atTheLine, HairBaseController.instance!.GetHairLength());
    }

    [Fact]
    public void HammersAfterABendSlamAcrossTheRoadTheyStandBy()
    {
        var host = Play(17);
        var rotater = SceneObject.FindObjectsOfType<LevelRotater>().OrderBy(r => r.Transform.Position.Z).First();
        host.Until(() => rotater.isRotated, 60 * 60);
        Assert.True(rotater.isRotated, "the runner reached the bend");
        host.Seconds(1);

        var runner = PlayerController.instance!.Transform.Position;
        var ahead = SceneObject.FindObjectsOfType<ObstacleControl>()
            .Where(o => o.type == MovementType.Hammer && o.Transform.Position.Z > runner.Z + 2f && o.Transform.Position.Z < runner.Z + 40f).ToArray();
        Assert.NotEmpty(ahead);
        // A hammer turns about its own z axis: on the road after the turn (along +Z again) that axis runs along +Z.
        Assert.All(ahead, h => Assert.True(MathF.Abs(Vector3.Dot(h.Transform.Forward, Vector3.UnitZ)) > 0.99f, $"{h.Name} turns about {h.Transform.Forward}"));
    }
}
