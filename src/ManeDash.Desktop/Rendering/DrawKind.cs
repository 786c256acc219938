namespace ManeDash.Desktop.Rendering;

internal enum DrawKind
{
    Mesh,

    /// <summary>A strand's sub-mesh, drawn merged with the strands beside it that look the same.</summary>
    Strand,
    Particles,
    Text,
}
