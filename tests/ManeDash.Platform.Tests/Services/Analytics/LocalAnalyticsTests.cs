/*
 * Checks the local analytics services by registering them on a test engine, sending events and
 * comparing the written text with complete JSON lines. Register returns the services, the test
 * calls one, and the Lines helper reads that service's file back from the analytics folder of the
 * host's data. A fixed clock makes the time at the end of a line predictable, so member order,
 * number format and escaping are compared exactly. xUnit builds a new instance of the class for
 * each test, so no test sees another's ServiceHost.
 */
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Services.Analytics;
using ManeDash.Platform.Storage;

namespace ManeDash.Platform.Tests.Services.Analytics;

public sealed class LocalAnalyticsTests : IDisposable
{
    /// <summary>
    /// Matches FixedClock.Noon, 12:00:01 plus 250 ms in UTC, with three decimals and a Z. The two
    /// must change together, or every comparison of a full line fails.
    /// </summary>
    private const string Time = "\"time\":\"2025-03-14T12:00:01.250Z\"";

    private readonly ServiceHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A missing file reads as no lines, so a test that expects output fails in its comparison
    /// instead of on a read error. Dropping empty entries keeps a newline at the end of the file
    /// from counting as a line.
    /// </summary>
    private string[] Lines(string file) =>
        host.Data.Exists("analytics/" + file) ? host.Data.ReadAllText("analytics/" + file).Split('\n', StringSplitOptions.RemoveEmptyEntries) : [];

    [Fact]
    public void RegisterPutsTheFourServicesBehindTheirInterfaces()
    {
        var analytics = LocalAnalytics.Register(host.Engine, FixedClock.Noon);

        Assert.Same(analytics.Publisher, host.Engine.Services.Get<IPublisherAnalyticsService>());
        Assert.Same(analytics.Game, host.Engine.Services.Get<IGameAnalyticsService>());
        Assert.Same(analytics.Social, host.Engine.Services.Get<ISocialAnalyticsService>());
        Assert.Same(analytics.Attribution, host.Engine.Services.Get<IAttributionService>());
    }

    [Fact]
    public void PublisherLinesCarryTheKindTheLevelAndTheParametersInOrder()
    {
        var publisher = LocalAnalytics.Register(host.Engine, FixedClock.Noon).Publisher;

        publisher.LevelStarted(3, new AnalyticsParameters().Add("LevelID", "level_12"));
        // The floats 0f and 41.5f must come out as 0 and 41.5, and the parameters in the order of
        // the Add calls.
        publisher.CustomEvent("fail_event_pit_fail", 3, new AnalyticsParameters()
            .Add("fail_event_pit_fail", "pit_fail").Add("start_z_position", 0f).Add("fail_z_position", 41.5f));
        // Null parameters still give an empty params object, so the member is present on this line
        // too.
        publisher.CustomEvent("high_score_reached", 3, null);
        // The 7 becomes the line's level; the other arguments become the parameters currency,
        // change, final and source, with the minus sign of -600 kept.
        publisher.Transaction("diamond", 7, -600, 150, "shop_skin_button");

        Assert.Equal(
        [
            "{\"event\":\"level_started\",\"type\":\"level_started\",\"level\":3,\"params\":{\"LevelID\":\"level_12\"}," + Time + "}",
            "{\"event\":\"fail_event_pit_fail\",\"type\":\"custom\",\"level\":3,\"params\":{\"fail_event_pit_fail\":\"pit_fail\",\"start_z_position\":0,\"fail_z_position\":41.5}," + Time + "}",
            "{\"event\":\"high_score_reached\",\"type\":\"custom\",\"level\":3,\"params\":{}," + Time + "}",
            "{\"event\":\"transaction\",\"type\":\"transaction\",\"level\":7,\"params\":{\"currency\":\"diamond\",\"change\":-600,\"final\":150,\"source\":\"shop_skin_button\"}," + Time + "}",
        ], Lines(LocalPublisherAnalytics.FileName));
    }

    [Fact]
    public void GameSocialAndAttributionLines()
    {
        var analytics = LocalAnalytics.Register(host.Engine, FixedClock.Noon);

        analytics.Game.DesignEvent("started_level_3_levelid_12", 12);
        // Without a value the line has no value member at all, rather than a null or a zero.
        analytics.Game.DesignEvent("retry_button_tapped_lvl_3");
        analytics.Social.AppEvent("started_level", null, new AnalyticsParameters().Add("level", 3).Add("level_id", 12));
        analytics.Social.AppEvent("summed", 2.5f, new AnalyticsParameters());
        // The second argument becomes a parameter name and the third its value, which stays the
        // text "12" and not a number.
        analytics.Attribution.TrackEvent("fail_lvl_3_lvlid_12", "fail_lvl_3_lvlid_12", "12");
        analytics.Attribution.TrackEvent("k3x9q2");

        Assert.Equal(
        [
            "{\"event\":\"started_level_3_levelid_12\",\"value\":12,\"params\":{}," + Time + "}",
            "{\"event\":\"retry_button_tapped_lvl_3\",\"params\":{}," + Time + "}",
        ], Lines(LocalGameAnalytics.FileName));
        Assert.Equal(
        [
            "{\"event\":\"started_level\",\"params\":{\"level\":3,\"level_id\":12}," + Time + "}",
            "{\"event\":\"summed\",\"value\":2.5,\"params\":{}," + Time + "}",
        ], Lines(LocalSocialAnalytics.FileName));
        Assert.Equal(
        [
            "{\"event\":\"fail_lvl_3_lvlid_12\",\"params\":{\"fail_lvl_3_lvlid_12\":\"12\"}," + Time + "}",
            "{\"event\":\"k3x9q2\",\"params\":{}," + Time + "}",
        ], Lines(LocalAttribution.FileName));
    }

    [Fact]
    public void TextIsWrittenAsIsAndABrokenFloatStillWrites()
    {
        var game = LocalAnalytics.Register(host.Engine, FixedClock.Noon).Publisher;

        game.CustomEvent("shop_hair_equipped", 5, new AnalyticsParameters().Add("item", "Ünlü \"<b>\"").Add("z", float.NaN));

        Assert.Equal(
            "{\"event\":\"shop_hair_equipped\",\"type\":\"custom\",\"level\":5,\"params\":{\"item\":\"Ünlü \\\"<b>\\\"\",\"z\":\"NaN\"}," + Time + "}",
            Assert.Single(Lines(LocalPublisherAnalytics.FileName)));
    }

    [Fact]
    public void AStoreSettingOfZeroSwitchesEveryServiceOff()
    {
        var store = new MemoryStore();
        // The zero has to be in the store before Register runs, and a second host is needed
        // because the shared one was built without this store.
        store.SetInt(AnalyticsSettings.StoreKey, 0);
        using var off = new ServiceHost(store);

        var analytics = LocalAnalytics.Register(off.Engine, FixedClock.Noon);
        analytics.Publisher.LevelStarted(1, new AnalyticsParameters());
        analytics.Game.DesignEvent("x");
        analytics.Social.AppEvent("x", null, new AnalyticsParameters());
        analytics.Attribution.TrackEvent("x");

        // Even the folder is absent, so a switched-off service leaves no trace on disk.
        Assert.False(Directory.Exists(off.Data.PathOf(AnalyticsSettings.Folder)));
        Assert.False(analytics.Game.Journal.Enabled);
    }

    [Fact]
    public void WithoutADataFolderEventsGoNowhere()
    {
        // The journal is enabled, so only the missing data folder can be what keeps the event from
        // being written.
        var journal = new AnalyticsJournal(null, "game.jsonl", host.Log, enabled: true, FixedClock.Noon);

        new LocalGameAnalytics(journal).DesignEvent("x");

        Assert.Equal(0, journal.Written);
    }

    [Fact]
    public void AFailingWriteIsLoggedOnceAndPlayGoesOn()
    {
        // A file where the folder should be makes every append fail.
        host.Data.WriteAllText(AnalyticsSettings.Folder, "in the way");
        var game = LocalAnalytics.Register(host.Engine, FixedClock.Noon).Game;

        game.DesignEvent("a");
        // The second failing event is what proves the error is logged once and not per event.
        game.DesignEvent("b");

        Assert.Equal(0, game.Journal.Written);
        Assert.Single(host.Lines(LogLevel.Error), l => l.StartsWith("Analytics: \"analytics/game.jsonl\" could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void ParametersKeepTheirFirstPlaceWhenSetAgain()
    {
        // The second "a" replaces 1 with 2 but keeps its place ahead of "b".
        var parameters = new AnalyticsParameters().Add("a", 1).Add("b", "x").Add("a", 2);

        Assert.Equal(["a", "b"], parameters.Select(p => p.Key));
        Assert.Equal(2, parameters["a"]);
        Assert.Null(parameters["c"]);
    }
}
