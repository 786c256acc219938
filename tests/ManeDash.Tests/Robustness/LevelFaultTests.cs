/*
 * Each case serves a "LevelFunnel" order to an in-process game and, where the case has one,
 * registers a faulty file as level 900, nearly always shipped level 3 with one change. The bot
 * then plays a single level. The test checks that the run was completed, which level was played in
 * the end, and that an error was logged with the reason for the refusal.
 */
using System.Text.Json.Nodes;

namespace ManeDash.Tests.Robustness;

/// <summary>A level that cannot be built is refused when it loads, with the reason, and another one is played.</summary>
public sealed class LevelFaultTests
{
    private static string ShippedLevel => File.ReadAllText(Path.Combine(RepositoryContent.Root, "content", "Levels", "Level3.json"));

    /// <summary>The shipped level 3 with one change.</summary>
    private static string Broken(Action<JsonObject> change)
    {
        // Parsed from disk again for each case, so a change made for one cannot reach the next.
        var level = (JsonObject)JsonNode.Parse(ShippedLevel)!;
        change(level);
        return level.ToJsonString();
    }

    private static JsonObject Track(JsonObject level) => (JsonObject)level["Track"]!;

    private static JsonArray Elements(JsonObject level) => (JsonArray)Track(level)["elements"]!;

    /// <summary>
    /// Returns the node inside the level, so setting a property on it edits the level itself. A
    /// kind the level lacks throws, so a case cannot quietly serve an unchanged file.
    /// </summary>
    private static JsonObject First(JsonObject level, string kind) =>
        (JsonObject)Elements(level).First(e => (string)e!["kind"]! == kind)!;

    /// <summary>
    /// The order's first entry is the one that cannot be played: "999-2" must end on Level2, while
    /// "998-999" has nothing playable and must end on Level1. In the null leg case the null is
    /// appended after the shipped leg 0, hence "leg 1" in the reason.
    /// </summary>
    public static TheoryData<string, string, string?, int, string, string> Cases => new()
    {
        // what is wrong, remote "LevelFunnel", level file 900 (null: none), player's level, level played, reason logged
        { "order names a missing level", "999-2", null, 1, "Level2", "Level 999 cannot be played" },
        { "order names only missing levels", "998-999", null, 1, "Level1", "Level 998 cannot be played" },
        { "loop order names a missing level", "999-2-3", null, 46, "Level2", "Level 999 cannot be played" },
        { "file without Track", "900-2", Broken(l => l.Remove("Track")), 1, "Level2", "has no \"Track\"" },
        { "file not JSON", "900-2", "{\"Track\": [", 1, "Level2", "cannot be read" },
        { "unknown element kind", "900-2", Broken(l => First(l, "RoadPiece")["kind"] = "Volcano"), 1, "Level2", "cannot be read" },
        { "no finish", "900-2", Broken(l => Elements(l).Remove(First(l, "FinishTrigger"))), 1, "Level2", "Finish" },
        { "inverted borders", "900-2", Broken(l => Track(l)["borders"] = new JsonObject { ["left"] = 4, ["right"] = -4 }), 1, "Level2", "borders" },
        { "road width 1e30", "900-2", Broken(l => Track(l)["roadWidth"] = 1e30), 1, "Level2", "road width" },
        { "road piece 1e39 long", "900-2", Broken(l => First(l, "RoadPiece")["length"] = JsonNode.Parse("1e39")), 1, "Level2", "a size is zero, negative, not a number or above" },
        { "leg 1e20 long", "900-2", Broken(l => ((JsonObject)((JsonArray)Track(l)["legs"]!)[0]!)["length"] = 1e20), 1, "Level2", "leg 0" },
        { "a null leg", "900-2", Broken(l => ((JsonArray)Track(l)["legs"]!).Add(null)), 1, "Level2", "leg 1" },
        { "platform paying 1e9", "900-2", Broken(l => ((JsonObject)((JsonArray)First(l, "FinishColumn")["platforms"]!)[0]!)["number"] = 1_000_000_000), 1, "Level2", "platform number" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ALevelThatCannotBeBuiltIsRefusedWithItsReasonAndAnotherIsPlayed(
        string wrong, string funnel, string? file, int level, string played, string reason)
    {
        using var game = new InProcessGame(new JsonObject { ["LevelFunnel"] = funnel }, level);
        // Registered before Play, because the game looks level 900 up while the bot is playing.
        if (file is not null)
            game.AddLevel(900, file);

        var bot = game.Play(levels: 1);

        // Checked before Results[0] is read, so an unfinished run fails with the bot's summary.
        game.AssertPlayedOn(bot, 1);
        Assert.True(played == bot.Results[0].LevelName, $"{wrong}: played {bot.Results[0].LevelName}");
        Assert.Contains(game.Errors, e => e.Contains(reason));
    }
}
