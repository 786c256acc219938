/*
 * Plays short levels built in code to check the whole life of fever: how it starts, what it
 * changes in the run, and how it ends. Track lays out eight hair pieces and two sliding saws, and
 * Game loads it with remote settings that allow fever from level 3. The tests run to a chosen
 * distance, press the button or let the rush bar fill, then read the controllers through their
 * static instances. Distances and times are linked to the track layout, so moving a piece or a saw
 * changes what the assertions mean.
 */
using System.Numerics;
using ManeDash.Game.Fever;
using ManeDash.Game.Hair;
using ManeDash.Game.Hair.Pieces;
using ManeDash.Game.Interface.Hud;
using ManeDash.Game.Levels.Format;
using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Game.Services.Remote;
using ManeDash.Game.Sprays;
using ManeDash.Game.Tests.Flow;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Services.Ads;
using ManeDash.Platform.Services.RemoteConfig;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Tests.Fever;

public sealed class FeverTests
{
    /// <summary>
    /// A saw that slides from side to side without end gives the tests something to see: its
    /// position must hold still while fever is on and change again afterwards.
    /// </summary>
    private static Cutter Slider(string name, float z) => new()
    {
        Name = name,
        CutterKind = CutterKind.Saw,
        Position = new Vector3(0f, 0.25f, z),
        Rotation = new Vector3(0f, 0f, -90f),
        Shape = BladeShape.Disc,
        Size = new Vector3(1.8f, 1.8f, 0.08f),
        Movement = new ObstacleMovement { Type = MovementType.Horizontal, Lateral = true, MovementRange = 2.9f, LoopType = TweenLoop.Yoyo, MovementTime = 1f },
    };

    private static HairPiece Piece(int i, float z) => new()
    {
        Name = "Hair" + i,
        Position = new Vector3(0f, HairPiece.Height, z),
        ColorType = PieceColorType.Normal,
        NormalHairName = HairColorGroupType.Group1,
    };

    // Hair pieces down the middle, then two sliding saws across the road far apart, then the finish.
    private static LevelTrack Track(float length = 260f) => OwnLevelGame.Straight(length, [],
        [.. Enumerable.Range(0, 8).Select(i => Piece(i, 8f + i * 1.5f)), Slider("Saw1", 90f), Slider("Saw2", 200f)]);

    /// <summary>
    /// The start level is set before the caller's settings are applied, so a test can still
    /// override it. The default level 4 lies above the start level of 3.
    /// </summary>
    private static OwnLevelGame Game(Action<MemoryRemoteConfig> remote, int level = 4, float length = 260f) =>
        new(Track(length), r => remote(r.Set(RemoteManager.FEVER_MODE_START_LEVEL, 3)), level);

    /// <summary>
    /// Returns the shared material so that tests can compare references: the same object must come
    /// back after fever, not just one that looks alike.
    /// </summary>
    private static Material? FirstMaterial(SceneObject o) => o.GetComponentsInChildren<MeshRenderer>(includeInactive: true)[0].SharedMaterial;

    [Fact]
    public void TheFreeButtonStartsFeverFastUncutWithFrozenIceObstaclesThatAreKnockedAwayAndItEndsOnTime()
    {
        using var game = Game(r => r.Set(RemoteManager.FREE_FEVER_FREQUENCY, 1).Set(RemoteManager.FEVER_MODE_TIME, 3));
        // The far saw stands at 200, well beyond the part of the road this test runs, so freezing,
        // icing and thawing can be watched without the runner knocking it away.
        var far = SceneObject.Find("Saw2")!;
        var farMaterial = FirstMaterial(far);
        game.StartRun();
        // The last piece lies at 8 + 7 × 1.5 = 18.5, so by 30 the runner has passed them all and
        // later hair growth can only come from fever.
        game.RunTo(30f);
        var button = FeverButton.instance!;
        Assert.True(CanvasManager.instance!.feverButton!.ActiveSelf, "the run shows the button");
        Assert.True(button.isFree);
        float hairBefore = HairBaseController.instance!.GetCurrentHairBoneAverage();
        float runSpeed = game.Player.Speed;
        var sawBefore = far.Transform.Position;

        button.Click();
        game.Host.Frames(2);

        var fever = FeverController.instance!;
        Assert.True(fever.FeverActive);
        Assert.False(Scissor.canCut);
        Assert.True(game.Player.Speed > runSpeed, $"{runSpeed} → {game.Player.Speed}");
        Assert.False(CanvasManager.instance!.feverButton, "a used button goes");
        Assert.NotNull(Platform.Rendering.Camera.Main!.Transform.Find(FeverController.SPEED_LINE_HOLDER));
        Assert.NotEmpty(fever.starParticles);
        Assert.Same(FeverEffects.Ice, FirstMaterial(far));
        Assert.True(FeverBar.instance!.Shown);

        game.Host.Seconds(0.8);
        Assert.Equal(sawBefore, far.Transform.Position);
        Assert.True(HairBaseController.instance!.GetCurrentHairBoneAverage() >= hairBefore + FeverController.BonusHair - 0.01f, "five pieces on the house");
        // A little over 0.8 of the 3 seconds has gone, so an even drain would leave the bar near
        // 0.7. The wide range leaves room for frame timing.
        Assert.InRange(FeverBar.instance!.Fill01, 0.5f, 0.9f);

        // The near saw is knocked flying as the runner closes in, and the runner passes it with its hair whole.
        var near = SceneObject.Find("Saw1")!;
        var fly = near.GetComponent<ObstacleFever>()!;
        float hairAtFever = HairBaseController.instance!.GetCurrentHairBoneAverage();
        game.RunTo(92f, 3);
        Assert.False(fly.isFeverable, "knocked away");
        game.Host.Seconds(0.6);
        // The variable still holds its reference here, so the check relies on the scene object
        // converting to false once it has been destroyed.
        Assert.False(near, "gone a second after");
        Assert.True(HairBaseController.instance!.GetCurrentHairBoneAverage() >= hairAtFever - 0.01f, "nothing cut during fever");

        // The waits alone now add up to 0.8 + 0.6 + 2.5 = 3.9 seconds, more than the 3 seconds of
        // fever, so the timer must have run out.
        game.Host.Seconds(2.5);
        Assert.False(fever.FeverActive);
        Assert.True(Scissor.canCut);
        Assert.Equal(runSpeed, game.Player.Speed);
        Assert.Empty(fever.starParticles);
        Assert.Null(Platform.Rendering.Camera.Main!.Transform.Find(FeverController.SPEED_LINE_HOLDER));
        Assert.Same(farMaterial, FirstMaterial(far));
        Assert.True(Tweens.IsTweening(FeverController.OBSTACLE_ID, alsoCheckIfIsPlaying: true), "the obstacles move again");
        // The saw needs a moment to travel before its position can differ from the one saved
        // before fever.
        game.Host.Seconds(0.3);
        Assert.NotEqual(sawBefore, far.Transform.Position);
        Assert.False(game.Player.IsRunOver);
    }

    [Fact]
    public void InRushModeTheBarFillsWithEachPieceAndFeverStartsByItselfWhenItIsFull()
    {
        using var game = Game(r => r.Set(RemoteManager.FEVER_RUSH_MODE, true).Set(RemoteManager.FEVER_RUSH_THRESHOLD, 10));
        game.StartRun();
        game.Host.Frames(15);
        Assert.True(FeverBar.instance!.Shown, "rush mode shows the bar from the start");
        Assert.False(CanvasManager.instance!.feverButton!.ActiveSelf, "and no button");
        // The hair the runner starts with counts: 3 bones of 10.
        Assert.Equal(0.3f, FeverBar.instance!.Fill01, 2);

        // Stopping at 12.9 takes in the pieces at 8, 9.5, 11 and 12.5 but not the one at 14. Three
        // starting bones and four pieces make 7 of 10.
        game.RunTo(12.9f);
        Assert.False(FeverController.instance!.FeverActive);
        Assert.Equal(0.7f, FeverBar.instance!.ratio, 2);

        // The seventh piece lies at 17 and brings the count to 3 + 7 = 10, the threshold. No
        // button is pressed, so the full bar alone must have started fever.
        game.RunTo(20f);
        game.Host.Frames(2);
        Assert.True(FeverController.instance!.FeverActive, "the seventh piece filled the bar");
    }

    [Fact]
    public void FeverEndsAtTheFinishLineHoweverLongItHadToGo()
    {
        // Sixty seconds of fever far outlast what is left of a 90 long track, so the finish, not
        // the timer, has to end it.
        using var game = Game(r => r.Set(RemoteManager.FREE_FEVER_FREQUENCY, 1).Set(RemoteManager.FEVER_MODE_TIME, 60), length: 90f);
        game.StartRun();
        game.RunTo(30f);
        FeverButton.instance!.Click();
        game.Host.Frames(2);
        Assert.True(FeverController.instance!.FeverActive);

        game.RunTo(75f, 5);
        game.Host.Frames(3);

        Assert.False(FeverController.instance!.FeverActive);
        Assert.True(Scissor.canCut);
        Assert.False(FeverBar.instance!.Shown);
    }

    /// <summary>
    /// The start level itself counts as allowed: level 2 has no button and level 3 has one. No free
    /// frequency is set here, so the first button must show its ad icon.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void BelowTheStartLevelThereIsNoFeverButtonAndOnItTheFirstOneCostsAnAd(int level, int buttons)
    {
        using var game = Game(_ => { }, level);
        game.StartRun();
        game.Host.Frames(3);

        Assert.Equal(buttons, SceneObject.FindObjectsOfType<FeverButton>().Length);
        if (buttons == 1)
        {
            Assert.False(FeverButton.instance!.isFree);
            Assert.True(FeverButton.instance!.adIcon!.ActiveSelf);
        }
    }

    /// <summary>
    /// Fever starts on the click, before the outcome of the ad is known. A watched ad keeps both
    /// fever and the bonus hair, while a skipped one must undo both, leaving no more hair than
    /// before the click.
    /// </summary>
    [Theory]
    [InlineData(AdBehaviour.Available, true)]
    [InlineData(AdBehaviour.Skip, false)]
    public void AFeverBoughtWithAnAdStartsAtOnceAndAnAdNotWatchedTakesItBackWithItsHair(AdBehaviour ads, bool keeps)
    {
        // The game is built directly because the Game helper has no parameter for the ad
        // behaviour.
        using var game = new OwnLevelGame(Track(), r => r.Set(RemoteManager.FEVER_MODE_START_LEVEL, 3), 4, ads: ads);
        game.StartRun();
        game.RunTo(30f);
        var button = FeverButton.instance!;
        Assert.False(button.isFree);
        float hair = HairBaseController.instance!.GetCurrentHairBoneAverage();

        button.Click();
        game.Host.Frames(2);
        Assert.True(FeverController.instance!.FeverActive, "the preview starts fever before the ad");

        // The ad comes a second later and ends on the next step.
        game.Host.Seconds(FeverButton.PreviewAdDelay + 0.8);

        Assert.Equal(keeps, FeverController.instance!.FeverActive);
        float after = HairBaseController.instance!.GetCurrentHairBoneAverage();
        if (keeps)
            Assert.True(after >= hair + FeverController.BonusHair - 0.01f, $"{hair} → {after}");
        else
            Assert.True(after <= hair + 0.01f, $"the five pieces went again: {hair} → {after}");
    }

    /// <summary>
    /// Unlike a skipped ad, an unavailable one gives no preview at all: fever is still off two
    /// frames after the click, and the button has not been used up.
    /// </summary>
    [Fact]
    public void WithoutAnAdToShowTheButtonStaysAndFeverDoesNotStart()
    {
        using var game = new OwnLevelGame(Track(), r => r.Set(RemoteManager.FEVER_MODE_START_LEVEL, 3), 4, ads: AdBehaviour.Unavailable);
        game.StartRun();
        game.RunTo(30f);

        FeverButton.instance!.Click();
        game.Host.Frames(2);

        Assert.False(FeverController.instance!.FeverActive);
        Assert.True(FeverButton.instance, "the button stays for another try");
    }
}
