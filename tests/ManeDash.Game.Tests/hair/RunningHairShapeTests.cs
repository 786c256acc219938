/*
 * Plays the main scene with the autoplay bot and checks the shape of the longest strand while the
 * runner is moving. At four moments it walks the shown bones from root to tip, measured from the
 * player's position: none may rise over the head or turn back towards the runner, and the tip must
 * trail low and far behind. Moments when the hair is still short are skipped, and at least two
 * must count.
 */
using ManeDash.Game;
using ManeDash.Game.Bot;
using ManeDash.Game.Hair;
using ManeDash.Game.Runner;
using ManeDash.Platform.Input;

namespace ManeDash.Game.Tests.Hair;

public sealed class RunningHairShapeTests
{
    [Fact]
    public void LongHairFallsDownTheBackAndTrailsAlongTheRoadWithoutLoopingOverTheRunner()
    {
        var finger = new LiveInput();
        using var game = new GameTestHost(input: finger);
        GameSetup.Configure(game.Engine);
        var host = game.Host;
        host.Load(GameSetup.MainScene);
        host.Frames(3);
        new AutoplayBot(host.Engine, finger).Attach();

        int looked = 0;
        // The samples are taken at 6, 8, 10 and 12 s of game time, and Until runs frames up to
        // each one.
        for (double t = 6; t <= 12; t += 2)
        {
            host.Until(() => host.Engine.Time.Time >= t, 60);
            var player = PlayerController.instance!;
            var origin = player.Transform.Position;
            // The hair is fetched again for each sample, since a style change during the run
            // replaces the instance.
            var longest = HairBaseController.instance!.GetLongestHairStrand();
            // Short hair cannot reach the road, so the limits for the tip would not apply to it.
            if (longest.lastBoneIndex < 20)
                continue;
            looked++;
            var bones = longest.hairController!.Bones;
            float headHeight = bones[0].Transform.Position.Y - origin.Y;
            // Starting at the largest float lets the first bone pass. After that, each bone may
            // lie at most 0.05 further forward than the one before it.
            float previousZ = float.MaxValue;
            for (int i = 1; i <= longest.lastBoneIndex; i++)
            {
                var p = bones[i].Transform.Position - origin;
                Assert.True(p.Y <= headHeight + 0.05f, $"at {t} s bone {i} rose to {p.Y:0.00} over the head at {headHeight:0.00}");
                Assert.True(p.Z < previousZ + 0.05f, $"at {t} s bone {i} turned back towards the runner ({p.Z:0.00} after {previousZ:0.00})");
                previousZ = p.Z;
            }
            var tip = bones[longest.lastBoneIndex].Transform.Position - origin;
            Assert.True(tip.Y < 0.3f && tip.Z < -4f, $"at {t} s the tip of {longest.lastBoneIndex} bones is at {tip}");
        }
        // Without this count the test would pass with nothing checked if the hair had stayed short
        // at each sample.
        Assert.True(looked >= 2, "the bot grew the hair past 20 bones");
    }
}
