/*
 * Each case serves one remote value outside its range and lets the bot play two levels in process.
 * The results, the saved money and the log together show that the value was held, that this was
 * reported once and that no error followed.
 */
using System.Text.Json.Nodes;
using ManeDash.Platform.Diagnostics;

namespace ManeDash.Tests.Robustness;

/// <summary>Remote numbers outside a sane range are held at the nearest bound, logged once, and the game plays on.</summary>
public sealed class RemoteValueFaultTests
{
    public static TheoryData<string, string, string> Cases => new()
    {
        // remote key, value served, the range it is held to
        { "FinishDiamondMultiplier", "0", "1..10" },
        { "FinishDiamondMultiplier", "-1", "1..10" },
        { "GameEndRewardMultiplier", "-1000", "1..10" },
        { "CharacterSpeed", "0", "6..40" },
        { "CharacterSpeed", "-13", "6..40" },
        { "CharacterSpeed", "100000", "6..40" },
        { "visual_feedback_hair_frequency", "0", "1..100" },
        { "dynamic_reward_multipliers", "\"0-0-5-3-2\"", "1..10" },
        { "dynamic_reward_panel_arrow_speed", "0", "10..1000" },
        { "CameraMode", "-3", "1..3" },
        { "LoseButtonDelay", "2000000000", "0..10" },
        { "GiftOpenLevel", "-4", "3..5" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARemoteNumberOutOfRangeIsHeldLoggedOnceAndEveryLevelStaysWinnableAndPaying(string key, string value, string range)
    {
        // The value is parsed as JSON, so 0 is served as a number and "0-0-5-3-2", with its
        // quotes, as a string. The other three keys go with every case.
        var remote = new JsonObject { [key] = JsonNode.Parse(value), ["visual_feedback"] = true, ["dynamic_reward_panel_start_level"] = 1, ["dynamic_reward_panel_start_frequency"] = 1 };
        using var game = new InProcessGame(remote);

        var bot = game.Play(levels: 2);

        game.AssertPlayedOn(bot, 2);
        // A run can be completed and still pay nothing, so the balance is checked too.
        Assert.True((int)game.Files.Prefs()["Money"]! > 5000, $"money {game.Files.Prefs()["Money"]} after two levels won");
        // Fails on no warning and also on two, so one repeated at the second level is caught.
        Assert.Single(game.Log.Recent, l => l.Level == LogLevel.Warning && l.Text.Contains($"\"{key}\"") && l.Text.Contains("outside " + range));
        Assert.Empty(game.Errors);
    }
}
