using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// Draws a mesh at its object's transform. Sub-mesh i is drawn with material i; a sub-mesh without a material is not
/// drawn, and materials beyond the last sub-mesh draw that sub-mesh again (an outline or overlay pass).
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>A new object named <paramref name="name"/> that draws <paramref name="mesh"/> with <paramref name="material"/>.</summary>
    public static MeshRenderer Create(string name, Mesh mesh, Material material, Transform? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent, worldPositionStays: false);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    /// <summary>The mesh's box in world space, or a point at the object when there is no mesh.</summary>
    public override Bounds Bounds =>
        Mesh is { } m ? Mesh.TransformBounds(m.Bounds, Transform.LocalToWorldMatrix) : new Bounds(Transform.Position, default);
}
