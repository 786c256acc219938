/*
 * Checks what touching a tagged trigger does to the runner, to the trigger and to the game state.
 * A test builds a RunnerScene, makes a trigger with one of the TandrelUtil tags, calls Touch and
 * then reads the player, the body and the touched object. Tests that need a run in progress call
 * Start first, and those that look at walking or animation let the host run on for a while.
 * Pieces, keys and lane items are destroyed on touch, while finish and fail triggers stay in the
 * scene with their collider switched off.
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

namespace ManeDash.Game.Tests.Player;

public class PlayerTriggerTests
{
    /// <summary>
    /// Builds placement JSON with a single entry. The position is spliced in raw, so it must itself
    /// be a JSON object with x, y and z; rotation is zero and scale is one.
    /// </summary>
    private static string Placement(string key, string parent, string position) =>
        "{ \"name\": [ { \"objectName\": \"" + key + "\", \"objectLocalPos\": " + position +
        ", \"objectLocalRot\": { \"x\": 0, \"y\": 0, \"z\": 0 }, \"objectLocalScale\": { \"x\": 1, \"y\": 1, \"z\": 1 }, \"parentName\": \"" + parent + "\" } ] }";

    [Fact]
    public void A_hair_piece_is_taken_once_and_its_colour_is_remembered()
    {
        var scene = RunnerScene.Create();
        var piece = scene.Trigger(TandrelUtil.HAIR_ADDER, "Piece");
        var spray = piece.SceneObject.AddComponent(new HairColorSpray { colorType = HairColorType.Normal });
        var gold = new Material("Gold") { Color = new Platform.Mathematics.Color(1f, 0.8f, 0.1f) };
        // Just the Normal record is filled, so it is the one that must end up as LastSelectedHair.
        spray.ColorSpray.Normal = new NormalSpray { normalMat = gold };

        scene.Touch(piece);

        Assert.Equal(1, scene.Player.CollectedTotalHairCount);
        Assert.False(piece.Enabled);
        // A scene object converts to a bool that turns false once it is destroyed, while the C#
        // reference stays usable. That is why piece.Enabled can still be read just before this.
        Assert.False(piece.SceneObject, "the piece is destroyed");
        Assert.Same(spray.ColorSpray.Normal, scene.Player.LastSelectedHair);
        // The head hair takes the piece's colour.
        Assert.Equal(gold.Color, scene.Player.myRenderer!.Materials[0]!.Color);
    }

    [Fact]
    public void A_rainbow_record_wins_over_the_others_of_a_piece()
    {
        var scene = RunnerScene.Create();
        var piece = scene.Trigger(TandrelUtil.HAIR_ADDER, "Piece");
        // colorType is left at its default and all three records are filled below, so the result
        // shows which record takes precedence.
        var spray = piece.SceneObject.AddComponent(new HairColorSpray());
        spray.ColorSpray.Normal = new NormalSpray { normalMat = new Material("Plain") };
        spray.ColorSpray.GradientSpray = new GradientSpray { gradientMaterial = new Material("G"), gradientHeadMaterial = new Material("GH") };
        spray.ColorSpray.RainBowSpray = new RainBowSpray { rainBowMaterials = [new Material("R")], rainBowHeadMaterial = new Material("RH") };

        scene.Touch(piece);

        Assert.Same(spray.ColorSpray.RainBowSpray, scene.Player.LastSelectedHair);
    }

    [Fact]
    public void A_chest_key_is_taken_and_destroyed_with_a_pulse()
    {
        var scene = RunnerScene.Create();
        var key = scene.Trigger(TandrelUtil.CHEST_KEY, "Key");

        scene.Touch(key);

        Assert.False(key.SceneObject);
        // A key is consumed like a hair piece but must not add to the hair count.
        Assert.Equal(0, scene.Player.CollectedTotalHairCount);
        Assert.NotEmpty(scene.Haptics.Pulses);
    }

    [Fact]
    public void The_finish_line_ends_the_run_as_a_win_and_stays_in_the_level_untagged()
    {
        var scene = RunnerScene.Create();
        scene.Start();
        // The runner walks to this point once the run is won, so it is added before the finish
        // line is touched.
        var target = scene.AddFinishPoint();
        var line = scene.Trigger(TandrelUtil.FINISH, "FinishLine");

        scene.Touch(line);

        Assert.True(line.SceneObject, "the finish line is kept");
        Assert.False(line.Enabled);
        // The finish line loses its tag as well as its collider, unlike a fail trigger, which
        // keeps its tag.
        Assert.Equal(TandrelUtil.UNTAGGED, line.SceneObject.Tag);
        Assert.Equal(GameStatus.Finish, scene.Game.ActiveStatus);
        // IsRunOver is set by a win and a loss alike; IsGameFinish tells them apart, being true
        // here and false after a fail trigger.
        Assert.True(scene.Player.IsRunOver);
        Assert.True(scene.Player.IsGameFinish);
        // With the body kinematic and the movement off, neither forces nor steering can disturb
        // the walk to the finish point.
        Assert.True(scene.Body.IsKinematic);
        Assert.False(scene.Movement.Enabled);
        Assert.Equal(TandrelUtil.UNTAGGED, scene.Player.SceneObject.Tag);
        Assert.Same(scene.Player.neck, scene.Player.head!.Parent);

        // 1.5 s to walk there, then the turn to the camera and the dance.
        scene.Host.Seconds(2.2);
        Assert.True(Vector3.Distance(target.Position, scene.Player.Transform.Position) < 0.01f, $"at {scene.Player.Transform.Position}");
        Assert.Equal(180f, scene.Player.Transform.LocalEulerAngles.Y, 1);
        // Either state passes: the 2.2 s leave 0.7 s after the walk for the turn and the dance, so
        // the opening may still be playing or the loop may have begun.
        Assert.Contains(scene.Player.animator!.CurrentState.Name, new[] { CharacterAnimations.DanceState, CharacterAnimations.DanceLoopState });
    }

    [Fact]
    public void A_fail_trigger_ends_the_run_stops_the_camera_and_stays_for_a_second_chance()
    {
        var scene = RunnerScene.Create();
        scene.Start();
        // The body gets a forward speed of 13 so that the zero checked below shows that the touch
        // stopped it.
        scene.Body.Velocity = new Vector3(0f, 0f, 13f);
        var pit = scene.Trigger(TandrelUtil.FAIL, "Pit");
        Assert.NotNull(CameraMovement.instance!.followObject);

        scene.Touch(pit);

        Assert.True(pit.SceneObject);
        Assert.False(pit.Enabled);
        Assert.Equal(TandrelUtil.FAIL, pit.SceneObject.Tag);
        Assert.True(scene.Player.IsRunOver);
        Assert.False(scene.Player.IsGameFinish);
        Assert.Equal(TandrelUtil.UNTAGGED, scene.Player.SceneObject.Tag);
        // Clearing followObject is what stops the camera; the check before the touch shows that it
        // had been set.
        Assert.Null(CameraMovement.instance!.followObject);
        Assert.Equal(0f, scene.Body.Velocity.Z, 3);
        scene.Host.Seconds(0.5);
        Assert.Equal(CharacterAnimations.FailState, scene.Player.animator!.CurrentState.Name);
    }

    [Fact]
    public void A_lane_item_with_a_placement_is_worn_and_its_holder_destroyed()
    {
        // The key joins a body prefix and an item name: Lu_Bag4 matches the object Bag4(Clone)
        // once the clone suffix is left out.
        var scene = RunnerScene.Create(s => s.Placements.characterDataText =
            Placement("Lu_Bag4", CharacterBones.Spine2, "{ \"x\": 0, \"y\": 0.1, \"z\": -0.2 }"));
        var holder = scene.Trigger(TandrelUtil.ITEM_ON_LANE, "ItemPoint");
        var bag = new SceneObject("Bag4(Clone)");
        // As a child of the holder the bag would be destroyed with it, so it survives only if it
        // is moved to the bone first.
        bag.Transform.SetParent(holder.Transform);

        scene.Touch(holder);

        Assert.False(holder.SceneObject);
        Assert.True(bag, "the worn accessory survives its holder");
        Assert.Same(bag, scene.Player.ActiveAccessory);
        Assert.Equal(CharacterBones.Spine2, bag.Transform.Parent!.SceneObject.Name);
        Assert.Equal(new Vector3(0f, 0.1f, -0.2f), bag.Transform.LocalPosition);
    }

    [Fact]
    public void A_lane_item_without_a_placement_for_this_body_goes_with_its_holder()
    {
        // Banny_Bag4 places the same item on a different body, so there is no match for this
        // runner. The bag then stays a child of the holder and is destroyed with it.
        var scene = RunnerScene.Create(s => s.Placements.characterDataText = Placement("Banny_Bag4", CharacterBones.Spine2, "{ \"x\": 0, \"y\": 0, \"z\": 0 }"));
        var holder = scene.Trigger(TandrelUtil.ITEM_ON_LANE, "ItemPoint");
        var bag = new SceneObject("Bag4(Clone)");
        bag.Transform.SetParent(holder.Transform);

        scene.Touch(holder);

        Assert.False(holder.SceneObject);
        Assert.False(bag);
        Assert.Null(scene.Player.ActiveAccessory);
    }

    [Theory]
    [InlineData(TandrelUtil.UNTAGGED)]
    [InlineData(TandrelUtil.ROAD)]
    [InlineData(TandrelUtil.HAIR_CONTACT)]
    public void Other_tags_leave_the_runner_and_the_object_alone(string tag)
    {
        var scene = RunnerScene.Create();
        scene.Start();
        var thing = scene.Trigger(tag, "Thing");

        scene.Touch(thing);

        Assert.True(thing.SceneObject);
        Assert.True(thing.Enabled);
        Assert.False(scene.Player.IsRunOver);
        Assert.Equal(0, scene.Player.CollectedTotalHairCount);
        // A win and a loss both untag the runner, so the player tag still being there is further
        // proof that the run goes on.
        Assert.Equal(TandrelUtil.PLAYER, scene.Player.SceneObject.Tag);
    }

    [Fact]
    public void A_second_game_end_in_the_same_run_is_ignored()
    {
        var scene = RunnerScene.Create();
        scene.Start();
        scene.AddFinishPoint();
        var pit = scene.Trigger(TandrelUtil.FAIL, "Pit");
        scene.Touch(pit);

        // The run has already ended as a loss, and this call asks for a win. If it took effect,
        // IsGameFinish would turn true, the body would become kinematic and the runner would set
        // off for the finish point added above.
        scene.Player.GameEnd(true, "", null);
        // Two seconds outlast the 1.5 s walk, so a walk begun by mistake would show in the
        // position below.
        scene.Host.Seconds(2);

        Assert.False(scene.Player.IsGameFinish);
        Assert.False(scene.Body.IsKinematic);
        Assert.True(scene.Player.Transform.Position.Z < 1f, "the runner does not walk to the finish");
        Assert.Equal(CharacterAnimations.FailState, scene.Player.animator!.CurrentState.Name);
    }

    [Fact]
    public void Praise_with_a_step_of_no_hair_stays_off_and_the_piece_is_still_taken()
    {
        var scene = RunnerScene.Create(s =>
        {
            s.WithHair = true;
            // Feedback is switched on here, so the step of 0 is what has to keep the praise off.
            // Touching the piece must also get through without an exception, or the hair count
            // would not be reached.
            s.Host.Engine.Services.Register<Platform.Services.RemoteConfig.IRemoteConfigService>(new Platform.Services.RemoteConfig.MemoryRemoteConfig(s.Log)
                .Set(ManeDash.Game.Services.Remote.RemoteManager.VISUAL_FEEDBACK_ACTIVE, true)
                .Set(ManeDash.Game.Services.Remote.RemoteManager.VISUAL_FEEDBACK_HAIR_FREQEUNCY, 0));
        });
        var piece = scene.Trigger(TandrelUtil.HAIR_ADDER, "Piece");

        scene.Touch(piece);

        Assert.Equal(1, scene.Player.CollectedTotalHairCount);
        Assert.Equal("", scene.Player.LastFeedbackText);
    }
}
