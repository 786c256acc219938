/*
 * Follows the chest keys from the strip that shows them to the stored count and the chest panel
 * that a full set opens. StartKey marks a key as taken and animates the strip, while IncrementKey
 * adds it to the store at the end of the level. Between the two, the camera's closing move decides
 * whether the chest panel comes up. PlayLevel runs these steps in that order and reloads the scene
 * each time, so only the game's store carries keys from one level to the next.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Interface.Localization;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using UiCanvas = ManeDash.Platform.UI.Canvas;

namespace ManeDash.Game.Tests.Rewards.Chests;

public sealed class KeyCountingTests
{
    /// <summary>
    /// Sets up the managers, the camera, the key strip and the chest panel. The panel is built
    /// through the CanvasManager, because PlayLevel looks it up there.
    /// </summary>
    private static void Build()
    {
        new SceneObject(nameof(LanguageInitializer)).AddComponent<LanguageInitializer>();
        new SceneObject(nameof(GameManager)).AddComponent<GameManager>();
        TrackSceneParts.BuildCamera();
        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<UiCanvas>();
        var manager = canvas.AddComponent<CanvasManager>();
        KeyStripBuilder.Build(canvas.Transform);
        ChestPanelBuilder.Build(manager);
    }

    /// <summary>
    /// One level: the key taken or not, the finish camera's closing move, a chest opened when the chest panel came,
    /// and "next" as the win panel does it. True when the chest panel opened.
    /// </summary>
    private static bool PlayLevel(GameTestHost game, bool key)
    {
        game.LoadScene(Build);
        game.Host.Frame();
        var strip = ChestKeyUI.instance!;
        if (key)
            strip.StartKey();

        var platform = new SceneObject("Platform").AddComponent<DestroyObject>();
        CameraMovement.instance!.ResetCameraPositionToInitial(true, platform);
        // Five seconds give the camera time to finish its move, after which the chest panel is
        // either open or not coming.
        game.Host.Seconds(5);

        var chests = CanvasManager.instance!.chestPanel!;
        bool opened = chests.ActiveSelf;
        if (opened)
            chests.GetComponent<KeyPanelController>()!.chestButtons[0].OpenChest();
        // A full set is not incremented further. After an opened panel the set is no longer full,
        // so this level's key still goes through IncrementKey.
        if (!PrefManager.IsCurrentFullKey())
            strip.IncrementKey();
        return opened;
    }

    [Fact]
    public void KeysAddUpOverLevelsAndTheThirdOfASetOpensTheChestsInsteadOfTheWinPanel()
    {
        using var game = new GameTestHost();
        var keys = new[] { true, true, false, true, true, true };
        var counts = new List<int>();
        var chests = new List<bool>();

        foreach (bool key in keys)
        {
            chests.Add(PlayLevel(game, key));
            counts.Add(game.Store.GetInt(TandrelUtil.KEY));
        }

        // Level 3 has no key, so the count stays at 2. The key of level 4 completes the set, opens
        // the chests and leaves 1 stored, so level 5 brings 2 and level 6 opens the chests again.
        Assert.Equal([1, 2, 2, 1, 2, 1], counts);
        Assert.Equal([false, false, false, true, false, true], chests);
    }

    [Fact]
    public void ALevelWithoutAKeyCountsNothing()
    {
        using var game = new GameTestHost();
        game.LoadScene(Build);
        game.Host.Frame();

        // Without a preceding StartKey there is no key to count, so the call returns false and the
        // store stays at 0.
        Assert.False(ChestKeyUI.instance!.IncrementKey());
        Assert.False(ChestKeyUI.instance!.IsTakeKey);
        Assert.Equal(0, game.Store.GetInt(TandrelUtil.KEY));
    }

    [Fact]
    public void AKeySlidesTheStripInWithTheEarlierKeysAndFadesTheNewOneInThenTheStripFadesOut()
    {
        using var game = new GameTestHost();
        game.Store.SetInt(TandrelUtil.KEY, 1);
        game.LoadScene(Build);
        game.Host.Frame();
        var strip = ChestKeyUI.instance!;
        var icons = strip.allKeys!.Transform.Children.Select(s => s.GetChild(0).SceneObject).ToArray();
        // Read before StartKey, which moves the strip away from its resting place at once.
        var home = new Vector2(strip.initialPos.X, strip.initialPos.Y);

        strip.StartKey();

        Assert.True(strip.IsTakeKey);
        // The stored key and the new one are active and the third slot is not. The new icon starts
        // fully transparent so that it can fade in.
        Assert.Equal([true, true, false], icons.Select(i => i.ActiveSelf));
        Assert.Equal(0f, icons[1].GetComponent<Image>()!.Alpha);
        Assert.Equal(home.X - ChestKeyUI.SLIDE_OFFSET, strip.rectTransform!.AnchoredPosition.X, 3);
        Assert.Equal(1f, strip.canvasGroup!.Alpha);
        game.Host.Seconds(0.75);
        Assert.Equal(home, strip.rectTransform.AnchoredPosition);
        Assert.Equal(1f, icons[1].GetComponent<Image>()!.Alpha, 3);
        game.Host.Seconds(2.4);

        Assert.Equal(0f, strip.canvasGroup.Alpha, 3);
        // Showing the key does not count it: the store still holds the 1 set above, since
        // IncrementKey was not called.
        Assert.Equal(1, game.Store.GetInt(TandrelUtil.KEY));
    }
}
