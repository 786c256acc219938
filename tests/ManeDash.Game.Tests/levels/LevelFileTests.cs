/*
 * Checks how level JSON becomes a LevelScriptable. Most tests call LevelFile.Parse, which throws
 * on text of the wrong shape; the last one calls LevelFile.Load, which logs the failure and
 * returns null instead.
 */
using System.Numerics;
using System.Text.Json;
using ManeDash.Game.Levels;
using ManeDash.Game.Rewards.Gift;

namespace ManeDash.Game.Tests.Levels;

public sealed class LevelFileTests
{
    [Fact]
    public void TheHeaderFieldsAreReadAndTheTemplateRootCarriesTheController()
    {
        using var game = new GameTestHost();
        // A scene is loaded first because the test instantiates the template further down; the
        // tests that only parse need no host.
        game.LoadScene(() => { });

        var level = LevelFile.Parse("Level9", """
            {"levelBorder": {"x": -3.5, "y": 3.5}, "isKeyLevel": true, "isItemLevel": true,
             "progressItemName": "Hair", "progressStartValue": 20, "progressEndValue": 40, "levelTemplate": {}}
            """);

        Assert.Equal("Level9", level.name);
        Assert.Equal(new Vector2(-3.5f, 3.5f), level.LevelBorder);
        Assert.True(level.IsKeyLevel);
        Assert.True(level.isItemLevel);
        Assert.Equal(ProgressItem.Hair, level.ProgressItem);
        Assert.Equal((20f, 40f), (level.ProgressStartValue, level.ProgressEndValue));
        var root = level.levelTemplate!.Instantiate();
        Assert.Equal("Level9(Clone)", root.Name);
        Assert.NotNull(root.GetComponent<LevelController>());
    }

    /// <summary>
    /// An empty object is a valid level: numbers read as zero, flags as false, the progress item as
    /// None, and a template is still made.
    /// </summary>
    [Fact]
    public void MissingMembersReadAsZeroFalseAndNone()
    {
        var level = LevelFile.Parse("Level2", "{}");

        Assert.Equal(Vector2.Zero, level.levelBorder);
        Assert.False(level.isKeyLevel);
        Assert.Equal(ProgressItem.None, level.progressItemName);
        Assert.NotNull(level.levelTemplate);
    }

    /// <summary>
    /// The three cases are a root that is not an object, a border that is a number and a template
    /// that is an array.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("""{"levelBorder": 4}""")]
    [InlineData("""{"levelTemplate": []}""")]
    public void TextThatIsNotALevelIsRefused(string json)
    {
        Assert.Throws<JsonException>(() => LevelFile.Parse("Level1", json));
    }

    [Fact]
    public void AnUnreadableLevelFileIsLoggedAndLeftOut()
    {
        using var game = new GameTestHost();
        string path = Path.Combine(game.DataRoot, "Level5.json");
        // The JSON itself is well formed; it is the unknown progress item that makes the level
        // unreadable.
        File.WriteAllText(path, """{"progressItemName": "Shoes"}""");

        Assert.Null(LevelFile.Load(path));
        Assert.Contains(game.Errors, e => e.Contains("Level5", StringComparison.Ordinal));
    }
}
