/*
 * Plays the game as a whole to check gift progress and the report of a failed run. One test lets a
 * bot finish three levels and claim the gift, the other holds a finger down and then ends the run
 * itself. Both judge the result by stored preferences, scene state or recorded analytics events.
 */
using System.Numerics;
using ManeDash.Game.Bot;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Game.Runner;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Shop;
using ManeDash.Platform.Input;

namespace ManeDash.Game.Tests.Shop;

public sealed class GiftAndRunWholeGameTests
{
    [Fact]
    public void TheGiftComesEveryGiftOpenLevelLevelsAndTheShowroomClaimAwardsTheItem()
    {
        // The game and the bot must share this one input object, or the bot's touches would not
        // reach the game.
        var live = new LiveInput();
        using var game = new ShopGame(live: live, remote: r => r.Set(RemoteManager.GIFT_OPEN_LEVEL, 3));
        var bot = new AutoplayBot(game.Engine, live, levels: 3);
        var progress = new List<int>();
        // Subscribed before the bot is attached, so that the first level's end is not missed.
        bot.LevelEnded += _ => progress.Add(PrefManager.GetGiftProgress());
        bot.Attach();

        // The limit allows for the worst case, in which each of the three levels uses up its full
        // number of attempts.
        game.Host.Until(() => bot.Done, AutoplayBot.RunTimeout * 3 * AutoplayBot.DefaultMaxAttempts);

        Assert.Equal(4, PrefManager.GetLevel());
        // Progress counts up after levels 1 and 2 and is back at 0 after the third, where the gift
        // falls due.
        Assert.Equal([1, 2, 0], progress);
        // One gift, on the third level, claimed through its video and reported as a gift.
        var unlock = Assert.Single(game.Analytics.Published, e => e.Name.StartsWith("shop_unlock_", StringComparison.Ordinal)
            && (string?)e.Parameters?["source"] == "gift_progress");
        Assert.Equal(3, unlock.Level);
        // The unlock's publisher event names the item in lower case; the catalogue has it with its capitals.
        string sent = (string)unlock.Parameters!["item"]!;
        // Single also demands that the lower-case name belongs to one kind only; a clash between
        // kinds would throw here.
        var kind = Enum.GetValues<ShopType>().Single(k => ShopPrefManager.AllNames(k).Any(n => n.ToLowerInvariant() == sent));
        string item = ShopPrefManager.AllNames(kind).Single(n => n.ToLowerInvariant() == sent);
        Assert.True(ShopPrefManager.GetIsBuy(item));
        Assert.Equal(item, ShopPrefManager.GetActiveItem(kind));
        Assert.Equal(1, PrefManager.GetGiftIndex());
        Assert.Contains(game.Analytics.Published, e => e.Name == "shop_" + kind.ToString().ToLowerInvariant() + "_equipped"
            && (string?)e.Parameters?["source"] == "gift_progress");
        Assert.Contains("shop_exit_button_tapped_lvl_3", game.Analytics.Designs);
    }

    [Fact]
    public void AFailedRunReportsWhereItStartedAndWhereItFailed()
    {
        using var game = new ShopGame();
        var player = PlayerController.instance!;
        float start = player.Transform.Position.Z;
        var middle = new Vector2(540f, 700f);
        game.Finger.Press(game.Engine.Time.UnscaledTime + 0.05, middle);

        game.Host.Seconds(1.5);
        var bar = LevelBarController.instance;
        Assert.NotNull(bar);
        Assert.True(bar.slider!.RectTransform.AnchoredPosition.X > bar.minValue, "the marker moved on with the runner");
        game.Host.Seconds(0.5);
        // Read just before the run is ended, to be compared with the position in the event.
        float failedAt = player.Transform.Position.Z;
        player.GameEnd(false, TandrelUtil.FAIL, null);
        game.Host.Frames(2);

        var fail = Assert.Single(game.Analytics.Published, e => e.Name == "fail_event_pit_fail");
        Assert.Equal("pit_fail", fail.Parameters!["fail_event_pit_fail"]);
        Assert.Equal(start, (float)fail.Parameters["start_z_position"]!, 3);
        float reported = (float)fail.Parameters["fail_z_position"]!;
        // One decimal place is enough here, while the start position is compared to three.
        Assert.Equal(failedAt, reported, 1);
        // Guards against a runner that never moved, for which equal start and fail positions would
        // also pass the checks above.
        Assert.True(reported - start > 3f, $"the runner ran from {start} to {reported}");
        Assert.Contains("fail_event_pit_fail_lvl_1_lvlid_1", game.Analytics.Designs);
    }
}
