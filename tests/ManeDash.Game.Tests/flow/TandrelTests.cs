/*
 * Covers the small shared helpers of the game: resource paths and default lists, the grouping of
 * statuses and sounds, and the localized text getters. The first tests need little or no scene.
 * The text tests load one, because the getters depend on whether a LanguageInitializer is present.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Interface.Audio;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Levels;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Flow;

public sealed class TandrelTests
{
    [Fact]
    public void LevelAssetsAreFoundUnderLevelsSlashLevelAndTheIndex()
    {
        using var game = new GameTestHost();
        var seven = new LevelScriptable { name = "Level7" };
        game.Engine.Resources.Register("Levels/Level7", seven);

        // The constant ends with the start of the asset's name, so the index is joined on with no
        // separator. An index with no asset gives null, not an exception.
        Assert.Equal("Levels/Level", TandrelUtil.LEVELS_PATH);
        Assert.Same(seven, LevelManager.Load(7));
        Assert.Null(LevelManager.Load(8));
    }

    [Fact]
    public void TheTwoDefaultKeyLevelListsAreEqual()
    {
        // Compared by content, so a change to one list has to be made to the other as well.
        Assert.Equal(TandrelUtil.DEFAULT_KEY_LEVELS, TandrelUtil.DEFAULT_KEY_LEVELS_V2_1);
    }

    /// <summary>
    /// The settings panel and the shop are also outside the run but do not count as end statuses. A
    /// new status needs its own row here.
    /// </summary>
    [Theory]
    [InlineData(GameStatus.Start, false)]
    [InlineData(GameStatus.InGame, false)]
    [InlineData(GameStatus.Shop, false)]
    [InlineData(GameStatus.Finish, true)]
    [InlineData(GameStatus.SettingPanel, false)]
    [InlineData(GameStatus.GameEndPanel, true)]
    [InlineData(GameStatus.ShowroomPanel, true)]
    [InlineData(GameStatus.ChestPanel, true)]
    public void IsEndStatusGroupsTheStatusesAfterTheRun(GameStatus status, bool expected)
    {
        Assert.Equal(expected, TandrelEnum.IsEndStatus(status));
    }

    [Theory]
    [InlineData(AudioType.BGMusic, true)]
    [InlineData(AudioType.Cut, false)]
    [InlineData(AudioType.ClaimButton, false)]
    public void IsBGMusicIsTrueOnlyForTheMusic(AudioType type, bool expected)
    {
        Assert.Equal(expected, TandrelEnum.IsBGMusic(type));
    }

    /// <summary>
    /// FAIL_TEXT reads FAIL, RESTORE_SUCCESSFULLY_TEXT reads SUCCESSFULLY_RESTORE_TEXT and
    /// RESTORE_FAILED_TEXT reads FAILED_RESTORE_TEXT, so a getter cannot be matched to its table
    /// entry by name alone.
    /// </summary>
    [Fact]
    public void TextGettersReadTheActiveTableAndThreeOfThemReadADifferentlyNamedEntry()
    {
        using var game = new GameTestHost();
        var table = new LocalizationBase
        {
            Name = "English",
            FAIL = "Failed!",
            SUCCESSFULLY_RESTORE_TEXT = "Restored",
            FAILED_RESTORE_TEXT = "Restore failed",
            SHOP = "Shop",
            VISUAL_FEEDBACK_TEXTS = ["Nice", "Great"],
        };
        game.LoadScene(() => new SceneObject("Language").AddComponent(new LanguageInitializer { languages = [table] }));

        Assert.Equal("Failed!", TandrelUtil.FAIL_TEXT);
        Assert.Equal("Restored", TandrelUtil.RESTORE_SUCCESSFULLY_TEXT);
        Assert.Equal("Restore failed", TandrelUtil.RESTORE_FAILED_TEXT);
        Assert.Equal("Shop", TandrelUtil.SHOP);
        Assert.Equal(["Nice", "Great"], TandrelUtil.VISUAL_FEEDBACK_TEXTS);

        // Changed after SHOP was already read once: the getter must look at the table each time
        // and keep no copy.
        table.SHOP = "Store";
        Assert.Equal("Store", TandrelUtil.SHOP);
    }

    [Fact]
    public void TextGettersGiveTheEmptyTextBeforeALanguageInitializerExists()
    {
        using var game = new GameTestHost();
        // The empty scene has no LanguageInitializer, and the getters must then fall back to an
        // empty text or list without throwing.
        game.LoadScene(() => { });

        Assert.Equal("", TandrelUtil.CLAIM);
        Assert.Empty(TandrelUtil.VISUAL_FEEDBACK_TEXTS);
    }
}
