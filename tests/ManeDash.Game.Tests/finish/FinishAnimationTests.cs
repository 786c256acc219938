/*
 * Checks what happens when the finish is animated: which platform is used, which events are
 * published, and how the platform's arrow, text and glow move. Each test creates a FinishScene
 * from a list of platform numbers, where 0 stands for the failure platform, marks platforms with
 * Reach and then calls AnimateFinish on the flow. Reach has to come first, because the animation
 * works on the last platform reached. Time is then stepped so that the effects can be read at
 * known moments.
 */
using System.Numerics;
using ManeDash.Game.Finish;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Tests.Finish;

public sealed class FinishAnimationTests
{
    private static Material Body(FinishMultiplierIdentity platform) =>
        platform.Transform.Find(TandrelUtil.MESH)!.SceneObject.GetComponent<MeshRenderer>()!.Material!;

    /// <summary>
    /// With no Reach call the animation falls back to platform 0. Its number is 50, yet the money
    /// stays 0, because only reaching a platform pays. The score event is still sent, but the
    /// completed event is not.
    /// </summary>
    [Fact]
    public void WithoutAPlatformReachedTheFirstOneIsAnimatedAndPaysNothing()
    {
        using var scene = FinishScene.Create([50, 100]);

        scene.Flow.AnimateFinish();

        Assert.Same(scene.Platforms[0], scene.Flow.lastFinishMultiplier);
        Assert.Equal(0, scene.Flow.GameWinMoney);
        Assert.True(scene.Platforms[0].Transform.FindDeepChild(TandrelUtil.ARROW)!.SceneObject.ActiveSelf);
        Assert.False(scene.Camera.finishCameraAnim, "the camera pulls back towards the win panel");
        Assert.Contains("level_completed_score", scene.Publisher.Events);
        Assert.DoesNotContain("level_completed", scene.Publisher.Events);
    }

    /// <summary>
    /// Reaching the platform numbered 0 turns the ending into a failure: both failure events go
    /// out, the score event does not, and no finish particle is spawned.
    /// </summary>
    [Fact]
    public void EndingOnTheFailurePlatformFailsTheLevelOnTheHair()
    {
        using var scene = FinishScene.Create([0, 50]);
        scene.Reach(0);

        scene.Flow.AnimateFinish();
        scene.Game.Host.Seconds(0.5);

        Assert.Contains("fail_event_hair_fail", scene.Publisher.Events);
        Assert.Contains("level_failed", scene.Publisher.Events);
        Assert.DoesNotContain("level_completed_score", scene.Publisher.Events);
        Assert.True(scene.Camera.finishCameraAnim, "no pull-back: the fail panel follows");
        Assert.Null(scene.Game.Engine.Objects.FindByName(ParticleType.FinishParticle + "(Clone)"));
    }

    [Fact]
    public void TheReachedPlatformSwingsItsArrowBurstsAndPulsesPurpleThenWhite()
    {
        using var scene = FinishScene.Create([0, 50, 100]);
        scene.Reach(2);
        var platform = scene.Platforms[2];
        var arrow = platform.Transform.FindDeepChild(TandrelUtil.ARROW)!;
        var text = platform.Transform.Find(TandrelUtil.MULTIPLIER_TEXT)!;
        // Both starting values are saved before the animation begins, since the later checks
        // measure movement from them: the arrow in world X, the text in local Z.
        float arrowX = arrow.Position.X, textZ = text.LocalPosition.Z;

        scene.Flow.AnimateFinish();
        // At 0.26 seconds the glow is at its purple peak and the text is already lifted. Sampling
        // much later would catch the pulse towards white instead.
        scene.Game.Host.Seconds(0.26);

        var glow = Body(platform).EmissionColor;
        Assert.Equal(FinishMultiplierIdentity.ReachedGlow.X, glow.R, 1);
        Assert.Equal(FinishMultiplierIdentity.ReachedGlow.Y, glow.G, 1);
        Assert.Equal(FinishMultiplierIdentity.ReachedGlow.Z, glow.B, 1);
        Assert.Equal(textZ + FinishMultiplierIdentity.TextLift, text.LocalPosition.Z, 4);
        Assert.NotNull(scene.Game.Engine.Objects.FindByName(ParticleType.FinishParticle + "(Clone)"));

        scene.Game.Host.Seconds(0.55);
        // About 0.81 seconds in, the arrow has swung between 0.3 and 0.41 towards negative X.
        Assert.InRange(arrow.Position.X, arrowX - 0.41f, arrowX - 0.3f);
        Assert.True(Body(platform).EmissionColor.G > 0.6f, "pulsing towards white");
        Assert.Contains("level_completed_score", scene.Publisher.Events);
    }

    [Fact]
    public void BeatingTheBestPlatformSendsTheHighScoreEventAndWritesTheNewHighScoreOnTheMarker()
    {
        using var scene = FinishScene.Create([50, 100, 150], highScore: 50);
        var old = scene.Finish.lastHighScoreMultiplier;
        Assert.Same(scene.Platforms[0], old);
        // The runner crossed the finish line: the marker stands on the old best.
        old!.SetHighScoreCanvasPosition();
        scene.Game.Host.Frame();
        // Platform 2 carries 150 against a stored best of 50, so the record moves from platform 0
        // to platform 2 and exactly one event may be sent.
        scene.Reach(2);

        scene.Flow.AnimateFinish();
        scene.Game.Host.Seconds(0.1);

        Assert.Single(scene.Publisher.Events, e => e == "high_score_reached");
        Assert.Same(scene.Platforms[2], scene.Finish.lastHighScoreMultiplier);
        var marker = scene.Finish.HighScoreCanvas()!;
        Assert.True(marker.ActiveSelf);
        Assert.Equal(TandrelUtil.NEW_HIGH_SCORE_TEXT, marker.GetComponentInChildren<TextMesh>()!.Text);
        Assert.NotEqual("", TandrelUtil.NEW_HIGH_SCORE_TEXT);
    }

    /// <summary>
    /// A record has to be beaten, not matched: reaching 100 with a stored 100 sends no event and
    /// leaves the stored value as it was.
    /// </summary>
    [Fact]
    public void EquallingTheBestPlatformSendsNoHighScoreEvent()
    {
        using var scene = FinishScene.Create([50, 100, 150], highScore: 100);
        scene.Reach(1);

        scene.Flow.AnimateFinish();
        scene.Game.Host.Seconds(0.1);

        Assert.DoesNotContain("high_score_reached", scene.Publisher.Events);
        Assert.Equal(100, scene.Game.Store.GetInt(TandrelUtil.PKEY_HIGH_SCORE));
    }
}
