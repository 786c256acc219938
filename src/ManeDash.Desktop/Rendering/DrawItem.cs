using System.Numerics;
using ManeDash.Platform.Rendering;
using RlMesh = Raylib_cs.Mesh;

namespace ManeDash.Desktop.Rendering;

/// <summary>One thing to draw in a camera pass: a mesh part with its instance matrix, or a particle system or 3D text.</summary>
internal struct DrawItem
{
    public DrawKind Kind;
    public RlMesh Part;
    public MaterialState State;
    public int StateId;

    /// <summary>Raylib layout, with the colour and emission packed in the bottom row.</summary>
    public Matrix4x4 Instance;
    public bool Mirrored;
    public int SortingOrder;
    public float DistanceSquared;
    public Renderer? Source;

    public readonly uint MeshKey => Part.VaoId;

    /// <summary>Same mesh, state and facing: one instanced call can draw both.</summary>
    public readonly bool Batches(in DrawItem other) =>
        Kind == DrawKind.Mesh && other.Kind == DrawKind.Mesh && StateId == other.StateId && MeshKey == other.MeshKey && Mirrored == other.Mirrored;
}
