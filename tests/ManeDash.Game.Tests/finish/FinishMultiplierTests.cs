/*
 * Checks how finish platforms are reached, what they pay and how the high score moves between
 * them. FinishScene.Create takes the platform numbers with an optional stored high score and
 * diamond multiplier; tests then touch platforms through Reach, or through ReachTest with a hair
 * bone. Results are read from the flow's money and last platform, from the preference store and
 * from the published events. Platform colliders start switched off, so a test that does not use
 * Reach must first call ActivateFinishMultipliers.
 */
using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Tests.Finish;

public sealed class FinishMultiplierTests
{
    /// <summary>
    /// Platforms 2 and 3 both carry 100. Touching 2 and then 3 ends on 3, and the reverse order
    /// ends on 2, so an equal number replaces the last platform. Touching 50 after 100 changes
    /// neither the money nor the platform.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2 }, 100, 2)]
    [InlineData(new[] { 2, 1 }, 100, 2)]
    [InlineData(new[] { 3, 1 }, 100, 3)]
    [InlineData(new[] { 2, 3 }, 100, 3)]
    [InlineData(new[] { 3, 2 }, 100, 2)]
    public void ALowerPlatformNeverReplacesAHigherOneAndAnEqualOneDoes(int[] touched, int money, int last)
    {
        using var scene = FinishScene.Create([0, 50, 100, 100]);

        scene.Reach(touched);

        Assert.Equal(money, scene.Flow.GameWinMoney);
        Assert.Same(scene.Platforms[last], scene.Flow.lastFinishMultiplier);
    }

    [Fact]
    public void OnlyHairBonesCountAndEachPlatformIsTestedOnce()
    {
        using var scene = FinishScene.Create([0, 50, 100]);
        scene.Finish.ActivateFinishMultipliers(true);
        var platform = scene.Platforms[2];

        // A touch by something other than hair must not use the platform up: its collider stays
        // on, so the real bone can still reach it afterwards.
        platform.ReachTest(scene.HairBone(TandrelUtil.PLAYER));
        Assert.True(platform.GetComponent<Collider>()!.Enabled);
        Assert.Null(scene.Flow.lastFinishMultiplier);

        platform.ReachTest(scene.HairBone());
        Assert.False(platform.GetComponent<Collider>()!.Enabled);
        Assert.Equal(100, scene.Flow.GameWinMoney);
    }

    [Fact]
    public void ThePlatformsWaitSwitchedOffUntilTheHairStretchesAndAFollowerRestingOnOneReachesIt()
    {
        using var scene = FinishScene.Create([0, 50, 100, 150]);
        var bone = scene.HairBone();
        // The bone rests on the platform before the colliders are switched on and does not move
        // again, so the overlap alone has to count as reaching it.
        bone.Transform.Position = scene.Platforms[2].Transform.Position;
        scene.Game.Host.Frames(3);
        Assert.All(scene.Platforms, p => Assert.False(p.GetComponent<Collider>()!.Enabled));
        Assert.Equal(0, scene.Flow.GameWinMoney);

        scene.Finish.ActivateFinishMultipliers(true);
        scene.Game.Host.Frames(3);

        Assert.Equal(100, scene.Flow.GameWinMoney);
        Assert.Same(scene.Platforms[2], scene.Flow.lastFinishMultiplier);
        Assert.Equal(100, scene.Game.Store.GetInt(TandrelUtil.PKEY_HIGH_SCORE));
        Assert.True(scene.Camera.finishCameraMovement, "the camera climbs towards the platform");
    }

    [Fact]
    public void PlatformsPayTheirNumberTimesTheDiamondMultiplierButTheHighScorePlatformKeepsItsOwn()
    {
        // Doubling turns 50 into 100 and 150 into 300, while the platform holding the record stays
        // at its own 100.
        using var scene = FinishScene.Create([50, 100, 150], highScore: 100, diamondMultiplier: 2);
        var p = scene.Platforms;

        Assert.Equal([100, 100, 300], p.Select(x => x.multiplierIndex));
        Assert.Equal(["100", "", "300"], p.Select(x => x.MyTextMesh!.Text));
        Assert.Equal([false, true, false], p.Select(x => x.IsHighScoreMultiplier));
        Assert.Same(p[1], scene.Finish.lastHighScoreMultiplier);
        var marker = scene.Finish.HighScoreCanvas()!;
        Assert.Equal(p[1].MyTextMesh!.Transform.Position, marker.Transform.Position);
        Assert.False(marker.ActiveSelf, "the marker shows when the runner reaches the finish");

        scene.Reach(2);

        Assert.Equal(300, scene.Flow.GameWinMoney);
        // The payout is 300, but the stored record is the platform's number before multiplying, so
        // a multiplier does not inflate the high score.
        Assert.Equal(150, scene.Game.Store.GetInt(TandrelUtil.PKEY_HIGH_SCORE));
    }

    /// <summary>
    /// The case -1 stands for no stored value: null is passed to Create, and the lookup's default
    /// of -1 then shows that the key is still missing. A stored 0 is treated the same way, as no
    /// record.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    public void WithoutAHighScoreAboveZeroNoPlatformHoldsItAndTheFirstPayingOneReachedSetsIt(int stored)
    {
        using var scene = FinishScene.Create([0, 50, 100], highScore: stored < 0 ? null : stored);

        Assert.Null(scene.Finish.lastHighScoreMultiplier);
        Assert.Equal(["50", "100"], scene.Platforms.Skip(1).Select(x => x.MyTextMesh!.Text));

        // The failure platform must leave the store untouched; the first paying platform then
        // writes its 50.
        scene.Reach(0);
        Assert.Equal(stored, scene.Game.Store.GetInt(TandrelUtil.PKEY_HIGH_SCORE, -1));
        scene.Reach(1);
        Assert.Equal(50, scene.Game.Store.GetInt(TandrelUtil.PKEY_HIGH_SCORE));
    }

    [Fact]
    public void TheLevelCompleteEventGoesOnceWithTheFirstPayingPlatform()
    {
        using var scene = FinishScene.Create([0, 50, 100]);

        scene.Reach(0);
        Assert.DoesNotContain("level_completed", scene.Publisher.Events);
        // Two paying platforms are touched in a row, so a single event shows that the second did
        // not send it again.
        scene.Reach(1, 2);

        Assert.Single(scene.Publisher.Events, e => e == "level_completed");
    }

    [Fact]
    public void AFailurePlatformShowsTheLanguageWordInsteadOfANumber()
    {
        using var scene = FinishScene.Create([0, 50]);

        Assert.Equal(TandrelUtil.FAIL_TEXT, scene.Platforms[0].MyTextMesh!.Text);
        Assert.NotEqual("", scene.Platforms[0].MyTextMesh!.Text);
    }

    /// <summary>
    /// After 150 is reached, the refresh gives the old record platform its number back and makes
    /// platform 2 the holder, with the marker moved onto it and shown.
    /// </summary>
    [Fact]
    public void RefreshingTheTextsAfterANewHighScoreMovesTheMarkerThere()
    {
        using var scene = FinishScene.Create([50, 100, 150], highScore: 100);
        var p = scene.Platforms;
        scene.Reach(2);

        scene.Finish.UpdateFinishMultiplierText();

        Assert.Equal(["50", "100", ""], p.Select(x => x.MyTextMesh!.Text));
        Assert.True(p[2].IsHighScoreMultiplier);
        var marker = scene.Finish.HighScoreCanvas()!;
        Assert.True(marker.ActiveSelf);
        Assert.Equal(p[2].MyTextMesh!.Transform.Position, marker.Transform.Position);
    }

    [Fact]
    public void ThePodiumLightFadesInFromDarkToItsOwnIntensity()
    {
        using var scene = FinishScene.Create([0, 50]);
        var light = scene.Finish.Transform.FindDeepChild(FinishController.PODYUM_LIGHT)!.SceneObject.GetComponent<Light>()!;

        scene.Finish.ActivatePodyumLight(0.75f);
        Assert.Equal(0f, light.Intensity);
        scene.Game.Host.Seconds(0.4);
        // An even fade would stand at 0.4 / 0.75 × 1.6, about 0.85, at this point. After 0.9
        // seconds the fade is over and the full 1.6 is reached.
        Assert.InRange(light.Intensity, 0.5f, 1.1f);
        scene.Game.Host.Seconds(0.5);

        Assert.Equal(1.6f, light.Intensity, 3);
    }

    [Fact]
    public void LookupsFindPlatformsByPlace()
    {
        using var scene = FinishScene.Create([0, 50, 100]);

        Assert.Same(scene.Platforms[0], scene.Finish.GetFirstMultiplier());
        Assert.Same(scene.Platforms[2], scene.Finish.GetMultiplier(2));
        Assert.Equal(1, scene.Finish.GetMultiplierIndex(scene.Platforms[1]));
        // Three platforms give valid indexes 0 to 2, so 3 is the first one past the end and must
        // throw instead of returning null.
        Assert.Throws<ArgumentOutOfRangeException>(() => scene.Finish.GetMultiplier(3));
    }
}
