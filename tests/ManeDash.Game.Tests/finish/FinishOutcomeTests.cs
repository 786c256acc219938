/*
 * Plays a level from growing the hair to the claim button and checks that the one platform shown
 * at the finish decides everything else: the win or fail event, the money and the high score. The
 * steps depend on their order: the finish must be decided before the shown platform is read, and
 * the late touch comes after that. A shown index of 0 means a failed level and ends the test
 * early; every other index is a win and goes on to the claim.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Rewards.Panels;
using Xunit.Abstractions;

namespace ManeDash.Game.Tests.Finish;

public sealed class FinishOutcomeTests(ITestOutputHelper output)
{
    public enum Hold { Held, NotHeld }

    /// <summary>How long the finish may take from the line to the level-end card, in game seconds.</summary>
    private const double FinishTime = 25;

    [Theory]
    [InlineData(Hold.Held, 6, false)]
    [InlineData(Hold.NotHeld, 6, false)]
    [InlineData(Hold.Held, 0, false)]
    [InlineData(Hold.NotHeld, 0, false)]
    [InlineData(Hold.Held, 40, false)]
    [InlineData(Hold.NotHeld, 40, false)]
    [InlineData(Hold.Held, 20, true)]
    public void AFinishEndsWonOrFailedOnceAndStoresAndReportsOnlyThePlatformItShows(Hold hold, int pieces, bool lateSway)
    {
        using var game = new MainGame();
        // Taken before the run, so a failed finish is compared with whatever was stored at that
        // time.
        int highScoreBefore = PrefManager.GetHighScore();
        game.GrowHair(pieces);
        game.RunToFinish();
        if (hold == Hold.NotHeld)
            game.Release();

        Assert.True(game.Host.Until(() => game.Flow.FinishDecided, FinishTime), "the hair finished stretching");
        var shown = Assert.Single(game.ShownPlatforms());
        if (lateSway)
        {
            // The hair keeps swaying after the finish is decided and brushes the top platform.
            var top = game.Finish.finishMultiplierIdentities.MaxBy(p => p.multiplierIndex)!;
            // If 20 pieces already reached the top, the late touch would prove nothing, so the
            // case checks its own setup.
            Assert.NotSame(shown, top);
            top.ReachTest(game.AnyHairBone());
        }
        game.Release();
        Assert.True(game.Host.Until(() => game.Flow.ActiveStatus == GameStatus.GameEndPanel, FinishTime), "the level-end card opened");
        // Leaves time for a second event or a second shown platform to turn up before the counts
        // are read.
        game.Host.Seconds(8);

        bool won = shown.multiplierIndex != 0;
        var events = game.Publisher;
        output.WriteLine($"{hold} {pieces} pieces: shown {shown.multiplierIndex}, paid {game.Flow.GameWinMoney}; events {string.Join(", ", events.Names)}");
        Assert.Equal(won ? 1 : 0, events.Count("level_completed"));
        Assert.Equal(won ? 0 : 1, events.Count("level_failed"));
        Assert.Same(shown, game.Flow.lastFinishMultiplier);
        Assert.Equal(shown.multiplierIndex, game.Flow.GameWinMoney);
        Assert.Single(game.ShownPlatforms());
        if (!won)
        {
            Assert.Equal(0, events.Count("level_completed_score"));
            Assert.Equal(highScoreBefore, PrefManager.GetHighScore());
            Assert.Equal(0, PrefManager.GetMoney());
            return;
        }
        Assert.Equal(shown.multiplierIndex, events.ValueOf("level_completed_score"));
        // The high score is compared with defaultMultiplier, whereas the money and the score event
        // follow multiplierIndex.
        Assert.Equal(shown.defaultMultiplier, PrefManager.GetHighScore());

        // The plain claim pays what the finish showed, once.
        game.Tap(GameEndPanel.instance!.getMoneyButton!.Transform);
        game.Host.Seconds(0.5);
        Assert.Equal(shown.multiplierIndex, PrefManager.GetMoney());
        Assert.Equal(1, events.Count("transaction level_completed"));
        Assert.Equal(1, events.Count("claim_button_tapped"));
    }
}
