using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Levels.Construction;

/// <summary>Small helpers that make the objects of a level: empties, shaded shapes and collider volumes.</summary>
public static class TrackParts
{
    public static SceneObject Empty(string name, Transform? parent, Vector3 localPosition = default, string? tag = null)
    {
        var o = new SceneObject(name);
        if (parent is not null)
            o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = localPosition;
        if (tag is not null)
            o.Tag = tag;
        return o;
    }

    /// <summary>A shape of <paramref name="mesh"/> scaled to <paramref name="scale"/>, turned by Euler <paramref name="euler"/>.</summary>
    public static MeshRenderer Shape(string name, Transform parent, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale,
        Vector3 euler = default)
    {
        var renderer = MeshRenderer.Create(name, mesh, material, parent);
        var t = renderer.Transform;
        t.LocalPosition = localPosition;
        t.LocalScale = scale;
        if (euler != Vector3.Zero)
            t.LocalRotation = Rotations.Euler(euler);
        return renderer;
    }

    public static BoxCollider Box(SceneObject owner, Vector3 size, Vector3 center = default, bool trigger = false)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A body that other bodies' triggers can see although the tweens, not physics, move it.</summary>
    public static Rigidbody Kinematic(SceneObject owner)
    {
        var body = owner.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        return body;
    }

    public static Quaternion Yaw(float degrees) => Rotations.Euler(0f, degrees, 0f);
}
