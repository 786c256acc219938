/*
 * Checks the things laid on the lane for the runner to pick up: the chest key and the shop
 * accessories. Two tests call GameManager's CreateKey and CreateItem with a small set of templates
 * and inspect what is placed at a given point. The other two build a runner scene, make the runner
 * touch a trigger, and look at what the game remembers. Placement and AngleBetween supply the
 * wearing data and the rotation measure they need.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Flow.Assets;
using ManeDash.Game.Helpers;
using ManeDash.Game.Obstacles.LaneItems;
using ManeDash.Game.Rewards.Chests;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Shop;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.UI;
using ManeDash.Game.Tests.Runner;

namespace ManeDash.Game.Tests.Obstacles.LaneItems;

public sealed class LaneItemTests
{
    /// <summary>
    /// Builds a placement document with a single entry that hangs the named object on the Spine2
    /// bone, slightly raised, unrotated and at full size. The key is pasted in unescaped, so it
    /// must not contain quotes or backslashes.
    /// </summary>
    private static string Placement(string key) =>
        "{ \"name\": [ { \"objectName\": \"" + key + "\", \"objectLocalPos\": { \"x\": 0, \"y\": 0.1, \"z\": 0 }" +
        ", \"objectLocalRot\": { \"x\": 0, \"y\": 0, \"z\": 0 }, \"objectLocalScale\": { \"x\": 1, \"y\": 1, \"z\": 1 }, \"parentName\": \"" +
        CharacterBones.Spine2 + "\" } ] }";

    [Fact]
    public void TheKeyIsLaidAtItsSpotAsAChestKeyTriggerAndTurnsAFullTurnEveryTwoSeconds()
    {
        using var game = new GameTestHost();
        GameManager? gm = null;
        SceneObject? point = null;
        game.LoadScene(() =>
        {
            gm = new SceneObject(nameof(GameManager)).AddComponent(new GameManager { managers = [new TemplateManager { keyTemplate = KeyModel.Template() }] });
            point = new SceneObject("KeyPoint");
            point.Transform.Position = new Vector3(1f, 0f, 30f);
        });

        var pickup = gm!.CreateKey(point!.Transform)!;
        game.Host.Frame();
        var key = pickup.GetComponentInChildren<ChestKey>()!;
        // Read after the first frame, so the later angles are measured from wherever the key
        // stands then, not from its template pose.
        var start = key.Transform.LocalRotation;

        Assert.Same(point.Transform, pickup.Transform.Parent);
        Assert.Equal(Vector3.Zero, pickup.Transform.LocalPosition);
        Assert.Equal(TandrelUtil.CHEST_KEY, pickup.Tag);
        Assert.True(pickup.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(2f, key.time);
        game.Host.Seconds(0.5);
        float quarter = AngleBetween(start, key.Transform.LocalRotation);
        // The local X axis is followed through the turn. A dot product of 1 between its old and
        // new direction means it has not moved, so the key turns about that axis.
        var axis = Vector3.Transform(Vector3.UnitX, start);
        var turned = Vector3.Transform(Vector3.UnitX, key.Transform.LocalRotation);
        game.Host.Seconds(1.5);

        // A turn in 2 s is 180° a second, so half a second gives about 90°. After the full 2 s the
        // angle is back near 0, and the 12° allowed equals roughly 0.07 s of turning.
        Assert.InRange(quarter, 80f, 100f);
        Assert.Equal(1f, Vector3.Dot(axis, turned), 3);
        Assert.InRange(AngleBetween(start, key.Transform.LocalRotation), 0f, 12f);
    }

    [Fact]
    public void TheRunnerTouchingTheKeyStartsTheKeyStripAndTakesTheKey()
    {
        var scene = RunnerScene.Create();
        var canvas = new SceneObject("Canvas", new RectTransform());
        canvas.AddComponent<Platform.UI.Canvas>();
        // The key strip has to exist before the touch, since the pickup is reported to
        // ChestKeyUI.instance, which is read below.
        KeyStripBuilder.Build(canvas.Transform);
        var pickup = KeyModel.Template().Instantiate();
        pickup.Transform.Position = scene.Player.Transform.Position + new Vector3(0f, 0f, 3f);
        scene.Host.Frame();

        scene.Touch(pickup.GetComponent<BoxCollider>()!);

        Assert.True(ChestKeyUI.instance!.IsTakeKey);
        // The object itself is tested as a boolean: a destroyed scene object counts as false
        // although the reference is not null.
        Assert.False(pickup, "the key is destroyed");
        // Counted only when the player moves on to the next level.
        Assert.Equal(0, scene.Host.Engine.Store.GetInt(TandrelUtil.KEY));
    }

    /// <summary>
    /// Placement data is looked up by character and item together. An entry for Lu_Bag4 lets this
    /// runner wear the bag, while Banny_Bag4 is an entry for someone else and the touch leaves
    /// nothing to remember.
    /// </summary>
    [Theory]
    [InlineData("Lu", true)]
    [InlineData("Banny", false)]
    public void ALaneItemWornByTheRunnerIsRememberedForTheLevelEnd(string placedFor, bool worn)
    {
        var scene = RunnerScene.Create(s => s.Placements.characterDataText = Placement(placedFor + "_Bag4"));
        var holder = scene.Trigger(TandrelUtil.ITEM_ON_LANE, "ItemPoint");
        var bag = new SceneObject("Bag4(Clone)");
        // The tagged trigger is the parent and the ItemOnLane sits on its child, so the touch has
        // to find the item below the collider it hits.
        bag.Transform.SetParent(holder.Transform);
        var item = bag.AddComponent(new ItemOnLane { openInfo = new OpenInfo(ShopType.Accessory, "Bag4") });

        scene.Touch(holder);

        Assert.Equal(worn ? item : null, scene.Game.TakedOnLaneItem);
    }

    [Fact]
    public void CreateItemMarksTheAccessoryWithTheItemItOffers()
    {
        using var game = new GameTestHost();
        // Everything in the three accessory enums except Bag5 is marked as bought, which leaves
        // Bag5 as the one item still on offer and makes the choice predictable.
        string[] all = [.. Enum.GetNames<HotAccessoryType>(), .. Enum.GetNames<TrendyAccessoryType>(), .. Enum.GetNames<StarAccessoryType>()];
        foreach (string name in all.Where(n => n != "Bag5"))
            ShopPrefManager.SetBuy(name);
        GameManager? gm = null;
        SceneObject? point = null;
        game.LoadScene(() =>
        {
            // The template yields a bare mesh, so the ItemOnLane found later must have been added
            // by CreateItem.
            var bag = new Template("Bag5", () => MeshRenderer.Create("Bag5", Primitives.Box(Vector3.One), new Material("M")).SceneObject);
            gm = new SceneObject(nameof(GameManager)).AddComponent(new GameManager { managers = [new TemplateManager { shopAccessoryTemplates = [bag] }] });
            point = new SceneObject("ItemPoint");
        });

        var item = gm!.CreateItem(point!.Transform)!;

        var lane = item.GetComponent<ItemOnLane>();
        Assert.NotNull(lane);
        Assert.Equal(new OpenInfo(ShopType.Accessory, "Bag5"), lane.openInfo);
    }

    /// <summary>
    /// Gives the angle in degrees from 0 to 180. The absolute value treats a quaternion and its
    /// negation as the same turn, and the cap at 1 keeps a rounding excess from making Acos return
    /// NaN. For a quarter turn the dot is cos 45° = 0.707, so the result is 2 × 45 = 90; a full
    /// turn reads as 0.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
