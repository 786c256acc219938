/*
 * Checks what happens when the runner's body meets a tagged trigger: hair pieces, a chest key, the
 * finish line, a fail pit, lane items and tags that should do nothing. Each test builds a
 * RunnerScene, makes a collider with Trigger and passes it to Touch, which moves it onto the
 * runner and steps the physics. The results are then read from the player, the trigger's object
 * and the game. Tests that end the run call Start first, so that the game is in its running state,
 * and run the host further where a walk or an animation has to play out.
 */
using System.Numerics;
using ManeDash.Game.Cameras;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Runner;

public class PlayerTriggerTests
{
    /// <summary>
    /// Builds a placement text with one entry, no rotation and unit scale, so that only the key,
    /// the parent bone and the position differ between tests. The position goes in unquoted and
    /// must itself be a JSON object with x, y and z; key and parent are put between quotes without
    /// escaping.
    /// </summary>
    private static string Placement(string key, string parent, string position) =>
        "{ \"name\": [ { \"objectName\": \"" + key + "\", \"objectLocalPos\": " + position +
        ", \"objectLocalRot\": { \"x\": 0, \"y\": 0, \"z\": 0 }, \"objectLocalScale\": { \"x\": 1, \"y\": 1, \"z\": 1 }, \"parentName\": \"" + parent + "\" } ] }";

    [Fact]
    public void AHairPieceIsTakenOnceAndItsColourIsRemembered()
    {
        var scene = RunnerScene.Create();
        var piece = scene.Trigger(TandrelUtil.HAIR_ADDER, "Piece");
        // The spray sits on the same object as the collider, where the contact can find it.
        var spray = piece.SceneObject.AddComponent(new HairColorSpray { colorType = HairColorType.Normal });
        var gold = new Material("Gold") { Color = new Platform.Mathematics.Color(1f, 0.8f, 0.1f) };
        spray.ColorSpray.Normal = new NormalSpray { normalMat = gold };

        scene.Touch(piece);

        Assert.Equal(1, scene.Player.CollectedTotalHairCount);
        Assert.False(piece.Enabled);
        // A scene object counts as false once it is destroyed, so the reference can still be
        // tested after the touch.
        Assert.False(piece.SceneObject, "the piece is destroyed");
        // The same instance is expected: the player remembers the record of the piece, not an
        // equal copy.
        Assert.Same(spray.ColorSpray.Normal, scene.Player.LastSelectedHair);
        // The head hair takes the piece's colour.
        Assert.Equal(gold.Color, scene.Player.myRenderer!.Materials[0]!.Color);
    }

    [Fact]
    public void ARainbowRecordWinsOverTheOthersOfAPiece()
    {
        var scene = RunnerScene.Create();
        var piece = scene.Trigger(TandrelUtil.HAIR_ADDER, "Piece");
        var spray = piece.SceneObject.AddComponent(new HairColorSpray());
        // All three records are filled and colorType keeps its default, so the outcome shows which
        // record is preferred when several are present.
        spray.ColorSpray.Normal = new NormalSpray { normalMat = new Material("Plain") };
        spray.ColorSpray.GradientSpray = new GradientSpray { gradientMaterial = new Material("G"), gradientHeadMaterial = new Material("GH") };
        spray.ColorSpray.RainBowSpray = new RainBowSpray { rainBowMaterials = [new Material("R")], rainBowHeadMaterial = new Material("RH") };

        scene.Touch(piece);

        Assert.Same(spray.ColorSpray.RainBowSpray, scene.Player.LastSelectedHair);
    }

    [Fact]
    public void AChestKeyIsTakenAndDestroyedWithAPulse()
    {
        var scene = RunnerScene.Create();
        var key = scene.Trigger(TandrelUtil.CHEST_KEY, "Key");

        scene.Touch(key);

        Assert.False(key.SceneObject);
        // A key goes through the same touch as a hair piece but must not raise the hair count.
        Assert.Equal(0, scene.Player.CollectedTotalHairCount);
        Assert.NotEmpty(scene.Haptics.Pulses);
    }

    [Fact]
    public void TheFinishLineEndsTheRunAsAWinAndStaysInTheLevelUntagged()
    {
        var scene = RunnerScene.Create();
        scene.Start();
        // Assigned before the touch, because the winner's walk needs its target when the run ends.
        var target = scene.AddFinishPoint();
        var line = scene.Trigger(TandrelUtil.FINISH, "FinishLine");

        scene.Touch(line);

        // Unlike a hair piece, the line outlives the touch; with its collider off and its tag
        // cleared it cannot end the run a second time.
        Assert.True(line.SceneObject, "the finish line is kept");
        Assert.False(line.Enabled);
        Assert.Equal(TandrelUtil.UNTAGGED, line.SceneObject.Tag);
        Assert.Equal(GameStatus.Finish, scene.Game.ActiveStatus);
        Assert.True(scene.Player.IsRunOver);
        Assert.True(scene.Player.IsGameFinish);
        // From here the body no longer answers to forces or to the movement controller, so the
        // walk to the finish point has the runner to itself.
        Assert.True(scene.Body.IsKinematic);
        Assert.False(scene.Movement.Enabled);
        Assert.Equal(TandrelUtil.UNTAGGED, scene.Player.SceneObject.Tag);
        Assert.Same(scene.Player.neck, scene.Player.head!.Parent);

        // 1.5 s to walk there, then the turn to the camera and the dance.
        scene.Host.Seconds(2.2);
        // The 2.2 s leave about 0.7 s after the 1.5 s walk for the turn and the start of the
        // dance.
        Assert.True(Vector3.Distance(target.Position, scene.Player.Transform.Position) < 0.01f, $"at {scene.Player.Transform.Position}");
        Assert.Equal(180f, scene.Player.Transform.LocalEulerAngles.Y, 1);
        // Either state is accepted, because the dance may or may not have passed into its loop by
        // now.
        Assert.Contains(scene.Player.animator!.CurrentState.Name, new[] { CharacterAnimations.DanceState, CharacterAnimations.DanceLoopState });
    }

    [Fact]
    public void AFailTriggerEndsTheRunStopsTheCameraAndStaysForASecondChance()
    {
        var scene = RunnerScene.Create();
        scene.Start();
        // Gives the body a forward speed, so that the zero checked after the touch proves it was
        // stopped.
        scene.Body.Velocity = new Vector3(0f, 0f, 13f);
        var pit = scene.Trigger(TandrelUtil.FAIL, "Pit");
        // The camera must be following beforehand, or the null after the touch would prove
        // nothing.
        Assert.NotNull(CameraMovement.instance!.followObject);

        scene.Touch(pit);

        Assert.True(pit.SceneObject);
        Assert.False(pit.Enabled);
        // The pit keeps its tag while only its collider is switched off, so enabling the collider
        // is enough to arm it again; the finish line loses its tag instead.
        Assert.Equal(TandrelUtil.FAIL, pit.SceneObject.Tag);
        Assert.True(scene.Player.IsRunOver);
        Assert.False(scene.Player.IsGameFinish);
        Assert.Equal(TandrelUtil.UNTAGGED, scene.Player.SceneObject.Tag);
        Assert.Null(CameraMovement.instance!.followObject);
        Assert.Equal(0f, scene.Body.Velocity.Z, 3);
        scene.Host.Seconds(0.5);
        Assert.Equal(CharacterAnimations.FailState, scene.Player.animator!.CurrentState.Name);
    }

    [Fact]
    public void ALaneItemWithAPlacementIsWornAndItsHolderDestroyed()
    {
        // The text is set while configuring, before the managers are initialised. The key
        // "Lu_Bag4" has to match the item "Bag4(Clone)" on this body, so the clone suffix plays no
        // part in the lookup.
        var scene = RunnerScene.Create(s => s.Placements.characterDataText =
            Placement("Lu_Bag4", CharacterBones.Spine2, "{ \"x\": 0, \"y\": 0.1, \"z\": -0.2 }"));
        var holder = scene.Trigger(TandrelUtil.ITEM_ON_LANE, "ItemPoint");
        var bag = new SceneObject("Bag4(Clone)");
        // The bag must hang under the holder before the touch, since the item is found through its
        // holder.
        bag.Transform.SetParent(holder.Transform);

        scene.Touch(holder);

        Assert.False(holder.SceneObject);
        Assert.True(bag, "the worn accessory survives its holder");
        Assert.Same(bag, scene.Player.ActiveAccessory);
        Assert.Equal(CharacterBones.Spine2, bag.Transform.Parent!.SceneObject.Name);
        // The position from the placement is used as it stands, relative to the bone and not to
        // the world.
        Assert.Equal(new Vector3(0f, 0.1f, -0.2f), bag.Transform.LocalPosition);
    }

    [Fact]
    public void ALaneItemWithoutAPlacementForThisBodyGoesWithItsHolder()
    {
        // Same item and bone as in the test above, but the key starts with "Banny_" instead of
        // "Lu_", so there is no entry for the default body.
        var scene = RunnerScene.Create(s => s.Placements.characterDataText = Placement("Banny_Bag4", CharacterBones.Spine2, "{ \"x\": 0, \"y\": 0, \"z\": 0 }"));
        var holder = scene.Trigger(TandrelUtil.ITEM_ON_LANE, "ItemPoint");
        var bag = new SceneObject("Bag4(Clone)");
        bag.Transform.SetParent(holder.Transform);

        scene.Touch(holder);

        Assert.False(holder.SceneObject);
        // Nothing moved the bag to a bone, so it is destroyed as a child of the holder.
        Assert.False(bag);
        Assert.Null(scene.Player.ActiveAccessory);
    }

    /// <summary>
    /// The run is started for each tag, so an ignored touch is told apart from one that comes
    /// before the run has begun.
    /// </summary>
    [Theory]
    [InlineData(TandrelUtil.UNTAGGED)]
    [InlineData(TandrelUtil.ROAD)]
    [InlineData(TandrelUtil.HAIR_CONTACT)]
    public void OtherTagsLeaveTheRunnerAndTheObjectAlone(string tag)
    {
        var scene = RunnerScene.Create();
        scene.Start();
        var thing = scene.Trigger(tag, "Thing");

        scene.Touch(thing);

        Assert.True(thing.SceneObject);
        Assert.True(thing.Enabled);
        Assert.False(scene.Player.IsRunOver);
        Assert.Equal(0, scene.Player.CollectedTotalHairCount);
        Assert.Equal(TandrelUtil.PLAYER, scene.Player.SceneObject.Tag);
    }

    [Fact]
    public void ASecondGameEndInTheSameRunIsIgnored()
    {
        var scene = RunnerScene.Create();
        scene.Start();
        scene.AddFinishPoint();
        var pit = scene.Trigger(TandrelUtil.FAIL, "Pit");
        scene.Touch(pit);

        // Reports a win after the loss. If it were accepted, it would set IsGameFinish, make the
        // body kinematic and send the runner to the finish point at z 20.
        scene.Player.GameEnd(true, "", null);
        // Longer than the 1.5 s walk, so a wrongly accepted win would be far beyond the limit of z
        // 1 checked below.
        scene.Host.Seconds(2);

        Assert.False(scene.Player.IsGameFinish);
        Assert.False(scene.Body.IsKinematic);
        Assert.True(scene.Player.Transform.Position.Z < 1f, "the runner does not walk to the finish");
        Assert.Equal(CharacterAnimations.FailState, scene.Player.animator!.CurrentState.Name);
    }

    [Fact]
    public void PraiseWithAStepOfNoHairStaysOffAndThePieceIsStillTaken()
    {
        var scene = RunnerScene.Create(s =>
        {
            s.WithHair = true;
            // Registered while configuring, after the plain configuration from Create and before
            // the scene is built, so the RemoteManager starts with these values.
            s.Host.Engine.Services.Register<Platform.Services.RemoteConfig.IRemoteConfigService>(new Platform.Services.RemoteConfig.MemoryRemoteConfig(s.Log)
                .Set(ManeDash.Game.Services.Remote.RemoteManager.VISUAL_FEEDBACK_ACTIVE, true)
                .Set(ManeDash.Game.Services.Remote.RemoteManager.VISUAL_FEEDBACK_HAIR_FREQEUNCY, 0));
        });
        var piece = scene.Trigger(TandrelUtil.HAIR_ADDER, "Piece");

        scene.Touch(piece);

        Assert.Equal(1, scene.Player.CollectedTotalHairCount);
        // With a step of 0 no count earns praise: the first piece brings the count to 1 and the
        // text stays empty.
        Assert.Equal("", scene.Player.LastFeedbackText);
    }
}
