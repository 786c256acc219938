using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Levels.Construction;
using ManeDash.Game.Obstacles.LaneItems;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Rewards.Chests;

/// <summary>
/// The chest key of a key level: a golden key with a pink gem in its bow, floating upright over the road and
/// turning on the spot. The template's root is the pick-up: a trigger tagged "ChestKey" that the runner touches.
/// </summary>
public static class KeyModel
{
    public const string KEY_TEMPLATE = "KeyTemplate";
    public const string KEY = "Key";

    public static readonly Vector3 TriggerSize = new(1.3f, 2.2f, 1.3f);

    /// <summary>How high the key's middle floats.</summary>
    public const float Height = 1.2f;

    public static Template Template() => new(KEY_TEMPLATE, Build);

    public static SceneObject Build()
    {
        var root = new SceneObject(KEY_TEMPLATE) { Tag = TandrelUtil.CHEST_KEY };
        root.AddComponent(new BoxCollider { Size = TriggerSize, Center = new Vector3(0f, TriggerSize.Y / 2f, 0f), IsTrigger = true });
        root.AddComponent<TriggerControl>();

        // The key's own x axis stands upright, so its turn about that axis spins it like a top.
        var key = new SceneObject(KEY);
        key.Transform.SetParent(root.Transform, false);
        key.Transform.LocalPosition = new Vector3(0f, Height, 0f);
        key.Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
        key.AddComponent<ChestKey>();

        var gold = TrackPalette.Glow("KeyGold", TrackPalette.Hex("#FFC93C"), 0.3f);
        gold.SetFloat(ShaderProperties.Glossiness, 0.85f);
        var gem = TrackPalette.Glow("KeyGem", TrackPalette.Hex("#FF4F8B"), 0.5f);
        var k = key.Transform;
        TrackParts.Shape("Bow", k, RewardMeshes.Ring, gold, new Vector3(0.38f, 0f, 0f), new Vector3(0.42f, 0.42f, 0.5f));
        TrackParts.Shape("Gem", k, TrackMeshes.Sphere, gem, new Vector3(0.38f, 0f, 0f), new Vector3(0.2f, 0.2f, 0.12f));
        TrackParts.Shape("Collar", k, TrackMeshes.Cube, gold, new Vector3(0.12f, 0f, 0f), new Vector3(0.07f, 0.17f, 0.13f));
        TrackParts.Shape("Shaft", k, TrackMeshes.Cube, gold, new Vector3(-0.17f, 0f, 0f), new Vector3(0.6f, 0.09f, 0.09f));
        TrackParts.Shape("ToothA", k, TrackMeshes.Cube, gold, new Vector3(-0.4f, -0.1f, 0f), new Vector3(0.09f, 0.16f, 0.08f));
        TrackParts.Shape("ToothB", k, TrackMeshes.Cube, gold, new Vector3(-0.25f, -0.08f, 0f), new Vector3(0.07f, 0.12f, 0.08f));
        return root;
    }
}
