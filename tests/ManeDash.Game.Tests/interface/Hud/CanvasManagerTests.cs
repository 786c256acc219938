/*
 * Checks how the canvas of a complete interface scene behaves on the start screen, as the run
 * begins and at the level end, with its hints, banner area and confetti. xUnit makes a new
 * instance of the class for each test case, so the scene field is not shared between cases, and
 * Dispose shuts its host down. Remote values, preferences and the screen shape are set before
 * scene.Load, which builds the interface and runs two frames. A test then drives scene.Canvas or
 * the game status and moves simulated time on with scene.Seconds where an animation has to play.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Preferences;
using ManeDash.Game.Helpers;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Services.Remote;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;

namespace ManeDash.Game.Tests.Interface.Hud;

public sealed class CanvasManagerTests : IDisposable
{
    /// <summary>
    /// The scene's constructor stores both values as preferences before any load, so "LEVEL 7" and
    /// "345" on the start screen come from here.
    /// </summary>
    private readonly InterfaceScene scene = new(level: 7, money: 345);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void TheStartScreenShowsTheLevelAndTheMoneyAndHidesTheLevelEnd()
    {
        scene.Load();
        var canvas = scene.Canvas;

        Assert.Equal("LEVEL 7", canvas.levelText!.Content);
        Assert.Equal("345", canvas.moneyText!.Content);
        Assert.False(canvas.gameEndCanvas!.ActiveSelf);
        Assert.True(canvas.swipeToPlay!.ActiveSelf);
        Assert.True(canvas.shopButtonGO!.ActiveSelf);
        Assert.True(canvas.bannerAreas[0].ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheRunHidesTheStartScreenAndShowsTheFeverButtonOutsideRushMode(bool rushMode, bool feverShown)
    {
        scene.Remote.Set(RemoteManager.FEVER_RUSH_MODE, rushMode);
        scene.Load();
        var canvas = scene.Canvas;
        // The button starts in the opposite state to the expected one, so the check passes only if
        // the run really switches it: outside rush mode it starts hidden and must appear.
        canvas.feverButton = Extra("Fever", active: !feverShown);
        canvas.noADButton = Extra("NoAds", active: true);
        canvas.startLongHairButton = Extra("LongHair", active: true);

        // No frame runs between this assignment and the checks, so the canvas has to react while
        // the status is being set.
        scene.Flow.ActiveStatus = GameStatus.InGame;

        Assert.False(canvas.moneyArea!.ActiveSelf);
        Assert.False(canvas.swipeToPlay!.ActiveSelf);
        Assert.False(canvas.noADButton.ActiveSelf);
        Assert.False(canvas.startLongHairButton.ActiveSelf);
        Assert.Equal(feverShown, canvas.feverButton.ActiveSelf);
    }

    [Fact]
    public void TheFirstTouchStartsTheRunAndHidesItsArea()
    {
        scene.Load();
        var area = scene.Canvas.firstClickControlGO!;

        area.GetComponent<FirstClickController>()!.OnPointerDown(new ManeDash.Platform.UI.Events.PointerEventData());

        Assert.Equal(GameStatus.InGame, scene.Flow.ActiveStatus);
        Assert.False(area.ActiveSelf);
        Assert.False(scene.Canvas.swipeToPlay!.ActiveSelf);
    }

    [Fact]
    public void ARestartFromTheSettingsSkipsTheStartScreenOnce()
    {
        // The flag has to be stored before the load that reads it. That load also clears it, which
        // is why a later load would show the start screen again.
        PrefManager.SetByPass(true);

        scene.Load();

        Assert.Equal(GameStatus.InGame, scene.Flow.ActiveStatus);
        Assert.False(PrefManager.IsByPass());
        Assert.False(scene.Canvas.firstClickControlGO!.ActiveSelf);
        Assert.False(scene.Canvas.swipeToPlay!.ActiveSelf);
    }

    [Fact]
    public void TheHandHintTracesItsLoopUntilTheRunBegins()
    {
        scene.Load();
        var hint = InfiniteHandAnim.instance!;
        var hand = hint.hand!.Transform;
        var start = hand.Position;

        scene.Seconds(0.6);
        Assert.True(hint.infinity!.ActiveSelf);
        Assert.NotEqual(start, hand.Position);
        Assert.Equal(hint.loopPathPoints!.Transform.ChildCount, hint.loopPosPoint.Length);

        scene.Flow.ActiveStatus = GameStatus.InGame;
        // Read after the status change, so any movement in the next 0.3 seconds means the loop was
        // not stopped.
        var stopped = hand.Position;
        scene.Seconds(0.3);
        Assert.Equal(stopped, hand.Position);
        Assert.False(hint.infinity.ActiveSelf);
    }

    [Theory]
    [InlineData(1080, 1920, 401f, 150f)]
    [InlineData(1080, 2340, 401f, 160f)]
    [InlineData(1536, 2048, 264f, 66.5f)]
    public void TheBannerAreaIsSizedForTheScreen(int width, int height, float dpi, float expected)
    {
        scene.Screen(width, height, dpi).Load();

        // The size set by the load stands for a banner height of 50, and other heights scale in
        // proportion: 150 becomes 150 / 50 * 60 = 180 for a height of 60.
        Assert.Equal(expected, scene.Canvas.activeBannerArea!.SizeDelta.Y, 3);
        scene.Canvas.BannerArea(60f);
        Assert.Equal(expected / 50f * 60f, scene.Canvas.activeBannerArea.SizeDelta.Y, 3);
    }

    [Fact]
    public void NoBannerAreaIsReservedAfterTheNoAdsPurchase()
    {
        PrefManager.SetNoAdPurchase(1);

        scene.Load();

        Assert.False(scene.Canvas.bannerAreas[0].ActiveSelf);
        // The purchase hides the area, yet one is still chosen for the screen, so activeBannerArea
        // is not null.
        Assert.NotNull(scene.Canvas.activeBannerArea);
    }

    [Theory]
    [InlineData(1080, 1920, 401f, 1.15f)]
    [InlineData(1536, 2048, 264f, 1.015f)]
    public void TheHoldHintPulsesFromItsOwnScaleAndStopsWhenClosed(int width, int height, float dpi, float pulse)
    {
        scene.Screen(width, height, dpi).Load();
        var hint = scene.Canvas.tapAndHoldGO!.Transform.GetChild(0);

        scene.Canvas.TapAndHoldTutorial(true);
        scene.Seconds(0.5);
        Assert.True(hint.SceneObject.ActiveSelf);
        Assert.Equal(pulse, hint.LocalScale.X, 2);

        // Opening the hint a second time in mid-pulse must put it back to scale 1 at once. If the
        // pulse took the current scale as its base, repeated calls would make the hint grow.
        scene.Canvas.TapAndHoldTutorial(true);
        Assert.Equal(1f, hint.LocalScale.X, 3);

        scene.Canvas.TapAndHoldTutorial(false);
        scene.Seconds(0.3);
        Assert.False(hint.SceneObject.ActiveSelf);
        Assert.Equal(1f, hint.LocalScale.X, 3);
    }

    [Fact]
    public void ConfettiRainsOnceAndPutsItselfAway()
    {
        scene.Load();
        scene.Canvas.GameEndCanvas(true);

        scene.Canvas.Confetti();
        // One frame is enough for the pieces to appear as children. Four seconds later they must
        // be gone and their parent inactive, so nothing piles up under it.
        scene.Test.Host.Frames(1);
        Assert.True(scene.Canvas.confetti!.Transform.ChildCount > 0);

        scene.Seconds(4f);
        Assert.False(scene.Canvas.confetti.ActiveSelf);
        Assert.Equal(0, scene.Canvas.confetti.Transform.ChildCount);
    }

    /// <summary>
    /// Makes a bare object under the loaded canvas to fill a button slot by hand. Call it after
    /// scene.Load, because the parent is taken from the live canvas.
    /// </summary>
    private SceneObject Extra(string name, bool active)
    {
        var obj = UiObjects.Create(name, scene.Canvas.Transform);
        obj.SetActive(active);
        return obj;
    }
}
