/*
 * Activates the level bar in a headless game and follows a progress picture from the level's start
 * value to its end value. One row names an item with a matching sprite, the other names none.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Art;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Levels;
using ManeDash.Game.Rewards.Gift;
using ManeDash.Platform.UI.Sprites;

namespace ManeDash.Game.Tests.Shop;

public sealed class ProgressPictureTests
{
    [Theory]
    [InlineData(ProgressItem.None, false, 1f)]
    [InlineData(ProgressItem.Hair, true, 0.25f)]
    public void ALevelNamingAProgressItemShowsItsPictureFromTheStartValueToTheEndValue(ProgressItem item, bool shown, float startFill)
    {
        using var game = new ShopGame();
        var flow = ManeDash.Game.Flow.GameManager.instance!;
        var level = flow.LevelManager!.activeLevel!;
        level.progressItemName = item;
        level.progressStartValue = 25f;
        level.progressEndValue = 75f;
        var fill = new PixelCanvas(8, 8).ToSprite("HairFill");
        flow.SpriteManager!.progressSprites = [new ProgressSprites { itemName = ProgressItem.Hair, fillSprite = fill }];
        var bar = CanvasManager.instance!.levelBarGO!;
        var progress = bar.GetComponent<ProgressBarController>()!;

        // The item, values and sprite list are set before the bar wakes. Start 25 then gives a
        // fill of 0.25, while a level naming no item has a full fill and a null sprite.
        bar.SetActive(true);
        game.Host.Frames(1);
        Assert.False(progress.progressGO!.ActiveSelf);
        Assert.Equal(startFill, progress.fillImage!.FillAmount, 3);
        Assert.Equal(shown ? fill : null, progress.fillImage.Sprite);

        progress.StartProgressBar(0.5f, 0.1f);
        game.Host.Seconds(0.8);

        Assert.True(progress.progressGO.ActiveSelf);
        // Both rows end at 75 / 100 = 0.75, so the animation runs to the end value even without a
        // named item.
        Assert.Equal(0.75f, progress.fillImage.FillAmount, 3);
        Assert.Contains(game.Log.Recent, l => l.Text.Contains("Progress Animation Finished", StringComparison.Ordinal));
        level.progressItemName = ProgressItem.None;
    }
}
