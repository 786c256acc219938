using System.Numerics;
using ManeDash.Platform.Rendering;
using Mesh = ManeDash.Platform.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// One thing to draw in a camera pass: a mesh part with its instance matrix, a strand's sub-mesh, or a particle
/// system or 3D text.
/// </summary>
internal struct DrawItem
{
    public DrawKind Kind;
    public RlMesh Part;
    public MaterialState State;
    public int StateId;

    /// <summary>Equal for items one call can draw together: the uploaded mesh, or for strands their look.</summary>
    public uint MeshKey;

    /// <summary>Raylib layout, with the colour and emission packed in the bottom row.</summary>
    public Matrix4x4 Instance;
    public bool Mirrored;
    public int SortingOrder;
    public float DistanceSquared;
    public Renderer? Source;

    /// <summary>A strand's generated mesh and which of its sub-meshes to draw.</summary>
    public Mesh? Shape;
    public int SubMesh;

    /// <summary>Same kind of drawing, mesh, state and facing: one call can draw both.</summary>
    public readonly bool Batches(in DrawItem other) =>
        Kind == other.Kind && Kind is DrawKind.Mesh or DrawKind.Strand && StateId == other.StateId && MeshKey == other.MeshKey && Mirrored == other.Mirrored;
}
