namespace ManeDash.Platform.Rendering;

/// <summary>
/// Coarser versions of a mesh made of round shapes, for a renderer to draw it small: <see cref="Levels"/>[0] is the
/// mesh itself with <see cref="Segments"/>[0] segments around its round section of <see cref="Radius"/> (mesh units),
/// each next level has about three quarters of the segments. A renderer picks the coarsest level whose outline stays
/// within a fraction of a pixel of the full one.
/// </summary>
public sealed class MeshDetail
{
    private const int MinSegments = 3;

    private MeshDetail(float radius, Mesh[] levels, int[] segments)
    {
        Radius = radius;
        Levels = levels;
        Segments = segments;
    }

    public float Radius { get; }

    public IReadOnlyList<Mesh> Levels { get; }

    public IReadOnlyList<int> Segments { get; }

    /// <summary>Builds the mesh at <paramref name="fullSegments"/> with its coarser levels and hangs them on it.</summary>
    public static Mesh Build(float radius, int fullSegments, Func<int, Mesh> build)
    {
        var counts = new List<int> { fullSegments };
        for (int s = fullSegments; s > MinSegments;)
        {
            s = Math.Max(MinSegments, (int)MathF.Round(s * 0.75f));
            counts.Add(s);
        }
        var levels = counts.Select(build).ToArray();
        levels[0].Detail = new MeshDetail(radius, levels, [.. counts]);
        return levels[0];
    }
}
