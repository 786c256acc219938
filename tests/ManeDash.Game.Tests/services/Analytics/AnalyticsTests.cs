/*
 * Checks the exact text that Analytics_Init sends to the publisher, game, attribution and social
 * services for each game event. Play stores the level, loads a scene with a sender and a level
 * asset, and returns the sender; the test then calls an event method on it. The local services
 * write one JSON line per event to their own files, which the four properties read back in the
 * order of sending. A stopped clock keeps the time in each line constant, so whole lines can be
 * compared.
 */
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Levels;
using ManeDash.Game.Services.Analytics;
using ManeDash.Game.Shop;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Analytics;

namespace ManeDash.Game.Tests.Services.Analytics;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// The time field as the services write it for the clock set in the constructor, 9:30 UTC with
    /// milliseconds. The two must be changed together, or every full-line comparison fails.
    /// </summary>
    private const string T = "\"time\":\"2025-06-01T09:30:00.000Z\"";

    private readonly GameTestHost host = new();

    /// <summary>
    /// Registered before Play loads a scene, so the sender uses these services and their stopped
    /// clock; a sender that finds none registered writes through its own.
    /// </summary>
    public AnalyticsTests()
    {
        LocalAnalytics.Register(host.Engine, new StoppedClock(new DateTimeOffset(2025, 6, 1, 9, 30, 0, TimeSpan.Zero)));
    }

    public void Dispose() => host.Dispose();

    /// <summary>The sender in a level scene whose level asset is "Level" + <paramref name="levelId"/>.</summary>
    private Analytics_Init Play(int level, int levelId, Action? more = null)
    {
        // The level number comes from the preferences and the level id from the asset's name, so
        // the two can differ: Play(3, 12) leads to names such as fail_lvl3_lvlid_12.
        PrefManager.SetLevel(level);
        host.LoadScene(() =>
        {
            new SceneObject("Analytics").AddComponent<Analytics_Init>();
            new SceneObject("Level" + levelId).AddComponent(new LevelController
            {
                ActiveLevelScriptable = new LevelScriptable { name = "Level" + levelId },
            });
            // Runs inside the scene builder, so the extra objects are part of the scene from its
            // start and the sender can find them.
            more?.Invoke();
        });
        return Analytics_Init.instance!;
    }

    /// <summary>
    /// A file that was never written gives an empty array, so a service that got nothing can be
    /// checked with Assert.Empty. Dropping empty entries keeps the line break at the end of the
    /// file from counting as an event.
    /// </summary>
    private string[] File(string name) =>
        host.Data.Exists("analytics/" + name)
            ? host.Data.ReadAllText("analytics/" + name).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            : [];

    /// <summary>
    /// These properties read the file anew at each access, so they show all lines written up to
    /// that moment.
    /// </summary>
    private string[] Publisher => File(LocalPublisherAnalytics.FileName);
    private string[] Game => File(LocalGameAnalytics.FileName);
    private string[] Attribution => File(LocalAttribution.FileName);
    private string[] Social => File(LocalSocialAnalytics.FileName);

    [Fact]
    public void StartingLevel10SendsTheMilestoneBeforeTheNamedAttributionEvent()
    {
        Play(level: 10, levelId: 10).Start_level_Event();

        Assert.Equal(["{\"event\":\"level_started\",\"type\":\"level_started\",\"level\":10,\"params\":{\"LevelID\":\"level_10\"}," + T + "}"], Publisher);
        Assert.Equal(["{\"event\":\"started_level_10_levelid_10\",\"value\":10,\"params\":{}," + T + "}"], Game);
        // The order matters here: the milestone m4lv10 comes before the event named after the
        // level.
        Assert.Equal(
        [
            "{\"event\":\"m4lv10\",\"params\":{}," + T + "}",
            "{\"event\":\"started_level_10_levelid_10\",\"params\":{\"started_level_10_levelid_10\":\"10\"}," + T + "}",
        ], Attribution);
        Assert.Equal(["{\"event\":\"started_level\",\"params\":{\"level\":10,\"level_id\":10}," + T + "}"], Social);
    }

    /// <summary>
    /// Levels 20 and 50 give a milestone and the named event, hence 2, while 11 and 60 give the
    /// named event alone. The level id is 7 throughout, so the milestone has to follow the level
    /// number.
    /// </summary>
    [Theory]
    [InlineData(11, 1)]
    [InlineData(20, 2)]
    [InlineData(50, 2)]
    [InlineData(60, 1)]
    public void OnlyTheMilestoneLevelsSendTwoAttributionEvents(int level, int expected)
    {
        Play(level, levelId: 7).Start_level_Event();

        Assert.Equal(expected, Attribution.Length);
    }

    [Fact]
    public void FailingOnAPitSendsTheFourReportsThenTheCustomFailEvent()
    {
        // Level 3 and id 12 differ on purpose, which shows where each one goes: the publisher gets
        // level 3 with LevelID level_12, the first game event has the value 12, and the two
        // attribution values are "12" and then "3".
        Play(level: 3, levelId: 12).Fail_level_Event(FailEventType.pit);

        // Each service gets the general fail report first and the custom event second. Both
        // positions are 0 because this scene has no object that supplies run positions.
        Assert.Equal(
        [
            "{\"event\":\"level_failed\",\"type\":\"level_failed\",\"level\":3,\"params\":{\"LevelID\":\"level_12\"}," + T + "}",
            "{\"event\":\"fail_event_pit_fail\",\"type\":\"custom\",\"level\":3,\"params\":{\"fail_event_pit_fail\":\"pit_fail\",\"start_z_position\":0,\"fail_z_position\":0}," + T + "}",
        ], Publisher);
        Assert.Equal(
        [
            "{\"event\":\"fail_lvl3_lvlid_12\",\"value\":12,\"params\":{}," + T + "}",
            "{\"event\":\"fail_event_pit_fail_lvl_3_lvlid_12\",\"params\":{}," + T + "}",
        ], Game);
        Assert.Equal(
        [
            "{\"event\":\"fail_lvl_3_lvlid_12\",\"params\":{\"fail_lvl_3_lvlid_12\":\"12\"}," + T + "}",
            "{\"event\":\"fail_event_pit_fail_lvl_3_lvlid_12\",\"params\":{\"fail_event_pit_fail_lvl_3_lvlid_12\":\"3\"}," + T + "}",
        ], Attribution);
        Assert.Equal(
        [
            "{\"event\":\"fail_lvl\",\"params\":{\"level\":3,\"level_id\":12}," + T + "}",
            "{\"event\":\"fail_event_pit_fail_lvl_3_lvlid_12\",\"params\":{\"fail_event\":\"fail_event_pit_fail_lvl_3_lvlid_12\"}," + T + "}",
        ], Social);
    }

    [Fact]
    public void TheFailEventReportsTheLevelBarPositions()
    {
        // The probe offers its two numbers through IRunPositions: the first, 2.5, is reported as
        // the start and the second, 61.25, as the place of the fail.
        Play(level: 4, levelId: 4, () => new SceneObject("LevelBar").AddComponent(new LevelBarProbe([2.5f, 61.25f])))
            .Fail_level_Event(FailEventType.fail_on_stick);

        // Index 1, because the level_failed line is written first.
        Assert.Equal(
            "{\"event\":\"fail_event_fail_on_stick_fail\",\"type\":\"custom\",\"level\":4,\"params\":{\"fail_event_fail_on_stick_fail\":\"fail_on_stick_fail\",\"start_z_position\":2.5,\"fail_z_position\":61.25}," + T + "}",
            Publisher[1]);
    }

    [Fact]
    public void ARandomCharacterUnlockTransactionIsNamedAfterItsAmounts()
    {
        // The name joins currency, level, change, final amount and source, and the change keeps
        // its minus sign. The publisher gets these as separate fields, while the other three
        // services get them packed into the name.
        const string Name = "diamond_lvl_7_amount_-600_final_150_src_shop_skin_button";

        Play(level: 7, levelId: 7).TransactionEvent(EventInfoType.diamond, -600, 150, EventInfoType.shop_skin_button);

        Assert.Equal(["{\"event\":\"transaction\",\"type\":\"transaction\",\"level\":7,\"params\":{\"currency\":\"diamond\",\"change\":-600,\"final\":150,\"source\":\"shop_skin_button\"}," + T + "}"], Publisher);
        Assert.Equal(["{\"event\":\"" + Name + "\",\"params\":{}," + T + "}"], Game);
        Assert.Equal(["{\"event\":\"" + Name + "\",\"params\":{\"" + Name + "\":\"7\"}," + T + "}"], Attribution);
        Assert.Equal(["{\"event\":\"" + Name + "\",\"params\":{\"diamond\":\"" + Name + "\"}," + T + "}"], Social);
    }

    [Fact]
    public void EquippingAHairColourKeepsItsCapitalsOnlyForThePublisher()
    {
        // The item HotHair1 is lower-cased inside the composed name, but the publisher's item
        // parameter below keeps its capitals.
        const string Name = "shop_hair_equipped_lvl5_itemname_hothair1";

        Play(level: 5, levelId: 5).ShopEquippedEvent(ShopType.Hair, "HotHair1", EventInfoType.shop);

        Assert.Equal(["{\"event\":\"shop_hair_equipped\",\"type\":\"custom\",\"level\":5,\"params\":{\"item\":\"HotHair1\",\"source\":\"shop\"}," + T + "}"], Publisher);
        Assert.Equal(["{\"event\":\"" + Name + "\",\"params\":{}," + T + "}"], Game);
        Assert.Equal(["{\"event\":\"" + Name + "\",\"params\":{\"" + Name + "\":\"5\"}," + T + "}"], Attribution);
        Assert.Equal(["{\"event\":\"" + Name + "\",\"params\":{\"hair\":\"" + Name + "\"}," + T + "}"], Social);
    }

    [Fact]
    public void AnUnlockIsFollowedByTheShopStatusEvent()
    {
        // Here the item is lower-cased for the publisher as well, Player7 becoming player7, unlike
        // in the equip event. The 12 passed to the call is the number of remaining items and
        // appears only in the status event.
        const string Unlock = "shop_unlock_player_lvl_4_item_player_itemname_player7";
        const string Status = "shop_player_status_lvl_4_remainitem_12_src_chest";

        Play(level: 4, levelId: 4).ShopUnlockEvent(ShopType.Player, "Player7", 12, EventInfoType.chest);

        Assert.Equal(
        [
            "{\"event\":\"shop_unlock_player\",\"type\":\"custom\",\"level\":4,\"params\":{\"item\":\"player7\",\"source\":\"chest\"}," + T + "}",
            "{\"event\":\"shop_player_status\",\"type\":\"custom\",\"level\":4,\"params\":{\"remaining_item\":12,\"source\":\"chest\"}," + T + "}",
        ], Publisher);
        // Only the names are compared for these two services, still in file order, so the status
        // has to follow the unlock.
        Assert.Equal([Unlock, Status], Game.Select(EventName));
        Assert.Equal([Unlock, Status], Attribution.Select(EventName));
        Assert.Equal(
        [
            "{\"event\":\"" + Unlock + "\",\"params\":{\"player\":\"" + Unlock + "\"}," + T + "}",
            "{\"event\":\"" + Status + "\",\"params\":{\"shop_player_status\":\"" + Status + "\"}," + T + "}",
        ], Social);
    }

    /// <summary>
    /// Static because MemberData requires it. The expected names contain the level 6 and id 9 given
    /// to Play and the numbers that Send passes, 40 for the score and 17 for the hair length.
    /// </summary>
    public static TheoryData<string, string, string, string> NamedEvents => new()
    {
        // operation, publisher event, game-analytics and attribution name, social parameter key
        { "completed", "level_completed", "completed_level_6_levelid_9", "level" },
        { "button", "retry_button_tapped", "retry_button_tapped_lvl_6", "button_tapped" },
        { "high score", "high_score_reached", "h_score_lvl6", "h_score_reached" },
        { "score", "level_completed_score", "level_completed_level_6_score_40", "level_completed_score" },
        { "hair", "hair_progression", "hair_progression6_hair_length_17", "hair_progression" },
        { "no ads", "no_ads_purchase_successful", "no_ads_purchase_successfullevel_6", "no_ads_purchase_successful" },
        { "no ads failed", "no_ads_purchase_failed", "no_ads_purchase_failedlevel_6", "no_ads_purchase_failed" },
    };

    /// <summary>
    /// Turns a row's first column into a call on the sender. The default branch serves "no ads
    /// failed", so a new row without a case of its own would send that event and fail on the names.
    /// </summary>
    private static void Send(Analytics_Init sender, string operation)
    {
        switch (operation)
        {
            case "completed": sender.Completed_level_Event(); break;
            case "button": sender.ButtonEvent(EventInfoType.retry_button); break;
            case "high score": sender.HighScoreEvent(); break;
            case "score": sender.LevelCompleteReachedScore(40); break;
            case "hair": sender.HairProgressionEvent(17); break;
            case "no ads": sender.NoAdSuccessEvent(); break;
            default: sender.NoAdFailEvent(); break;
        }
    }

    [Theory]
    [MemberData(nameof(NamedEvents))]
    public void EveryOperationNamesItsEventForEachService(string operation, string publisherEvent, string name, string socialKey)
    {
        Send(Play(level: 6, levelId: 9), operation);

        Assert.Equal(publisherEvent, EventName(Assert.Single(Publisher)));
        Assert.Equal(name, EventName(Assert.Single(Game)));
        // The last line is taken and not the only one, because a successful no-ads purchase writes
        // its milestone to attribution before the named event.
        Assert.Equal(name, EventName(Attribution.Last()));
        string social = Assert.Single(Social);
        // A completed level is the exception for the social service: it gets a fixed event name
        // with numeric level and id, where the other operations send the composed name as the
        // value of one key.
        if (operation == "completed")
            Assert.Equal("{\"event\":\"completed_level\",\"params\":{\"level\":6,\"level_id\":9}," + T + "}", social);
        else
            Assert.Equal("{\"event\":\"" + name + "\",\"params\":{\"" + socialKey + "\":\"" + name + "\"}," + T + "}", social);
    }

    [Fact]
    public void TheNoAdsPurchaseSendsItsMilestoneFirst()
    {
        Play(level: 2, levelId: 2).NoAdSuccessEvent();

        // Comparing the full sequence fixes both the order and the count: the milestone first,
        // then the named event, and nothing else.
        Assert.Equal(["m4noad", "no_ads_purchase_successfullevel_2"], Attribution.Select(EventName));
    }

    [Fact]
    public void AnAdMomentGoesToThePublisherOnly()
    {
        // The publisher gets the bare status name with empty parameters; the other three files
        // must stay empty.
        Play(level: 3, levelId: 3).AdvertisementEvent(AdvertisementEventStatus.rw_ad_impression);

        Assert.Equal(["{\"event\":\"rw_ad_impression\",\"type\":\"custom\",\"level\":3,\"params\":{}," + T + "}"], Publisher);
        Assert.Empty(Game);
        Assert.Empty(Attribution);
        Assert.Empty(Social);
    }

    [Fact]
    public void TheFirstSenderLivesAcrossSceneLoadsAndALaterOneRemovesItself()
    {
        var first = Play(level: 1, levelId: 1);

        // The second scene brings a sender of its own while the first is still alive. Play returns
        // the static instance, which must still be the first.
        var again = Play(level: 2, levelId: 2);
        // A frame has to pass for the later sender's removal to take effect before the senders are
        // counted.
        host.Host.Frame();

        Assert.Same(first, again);
        Assert.True(first.SceneObject.SurvivesLoads);
        Assert.Single(SceneObject.FindObjectsOfType<Analytics_Init>());
        Assert.True(host.Engine.Services.Get<IGameAnalyticsService>().IsInitialized);
        Assert.True(host.Engine.Services.Get<ISocialAnalyticsService>().IsInitialized);
    }

    [Fact]
    public void TheLevelIdIsReadAgainAtEachLevelStart()
    {
        var sender = Play(level: 1, levelId: 1);
        sender.Start_level_Event();

        // The same sender serves both scenes, so an id remembered from the first would give
        // levelid_1 here. The id 41 differs from level 2 to show that it comes from the newly
        // loaded level asset.
        Play(level: 2, levelId: 41).Start_level_Event();

        Assert.Equal(["started_level_1_levelid_1", "started_level_2_levelid_41"], Game.Select(EventName));
    }

    [Fact]
    public void WithoutRegisteredServicesTheSenderWritesItsOwnFiles()
    {
        // A second host on which no analytics services are registered, so the sender has to
        // provide them itself. It is disposed at the end of this method, ahead of the class's own
        // host.
        using var bare = new GameTestHost();
        PrefManager.SetLevel(8);
        bare.LoadSceneWith<Analytics_Init>();

        Analytics_Init.instance!.ButtonEvent(EventInfoType.shop_button);

        // The clock is not fixed on this host, so only the event name is looked for and not the
        // whole line.
        Assert.Contains("\"event\":\"shop_button_tapped_lvl_8\"", bare.Data.ReadAllText("analytics/game.jsonl"));
    }

    /// <summary>
    /// Extracts the event name from one JSON line. A line that is not JSON or has no event property
    /// throws, which fails the calling test. The returned string stays valid after the document is
    /// disposed.
    /// </summary>
    private static string EventName(string line)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(line);
        return doc.RootElement.GetProperty("event").GetString()!;
    }

    /// <summary>
    /// A Behaviour so that it can be added to a scene object, where the sender finds it while
    /// reporting a fail.
    /// </summary>
    private sealed class LevelBarProbe(float[] positions) : Behaviour, IRunPositions
    {
        public float[] GetZPositions() => positions;
    }

    /// <summary>
    /// Returns the same instant at every call, so all events of a test carry an equal time.
    /// </summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
