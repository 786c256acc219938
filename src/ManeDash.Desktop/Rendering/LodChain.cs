using Mesh = ManeDash.Platform.Rendering.Mesh;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// A round shape at falling detail: level 0 is the scene's own mesh, each next level has about three quarters of the
/// segments around. <see cref="Pick"/> takes the coarsest level whose outline stays within
/// <see cref="PixelError"/> of the true circle at the size the shape is drawn (<see cref="PixelErrorWithoutMultisampling"/>
/// when edges are not multisampled), so a switch of level cannot be seen.
/// </summary>
internal sealed class LodChain
{
    /// <summary>How far, in pixels, a level's polygon outline may fall inside the circle it stands for.</summary>
    public const float PixelError = 0.25f;

    /// <summary>
    /// The error allowed when the window draws without multisampling: every edge then falls on whole pixels, so
    /// half a pixel of sag cannot be seen.
    /// </summary>
    public const float PixelErrorWithoutMultisampling = 0.5f;

    private readonly Mesh[] levels;
    private readonly int[] segments;

    public LodChain(float radius, Mesh[] levels, int[] segments)
    {
        Radius = radius;
        this.levels = levels;
        this.segments = segments;
    }

    /// <summary>The radius of the shape's round section, in the mesh's units.</summary>
    public float Radius { get; }

    public int Count => levels.Length;

    public Mesh this[int level] => levels[level];

    public int SegmentsAt(int level) => segments[level];

    /// <summary>The coarsest level fit to draw a round section of <paramref name="pixelRadius"/> pixels.</summary>
    public int Pick(float pixelRadius, float pixelError = PixelError)
    {
        float needed = SegmentsNeeded(pixelRadius, pixelError);
        for (int level = levels.Length - 1; level > 0; level--)
            if (segments[level] >= needed)
                return level;
        return 0;
    }

    /// <summary>
    /// Sides a regular polygon needs so that its edges sag at most <see cref="PixelError"/> inside a circle of this
    /// radius: r (1 − cos(π / n)) ≤ e.
    /// </summary>
    public static float SegmentsNeeded(float pixelRadius, float pixelError = PixelError)
    {
        if (!(pixelRadius > pixelError))
            return 0f;
        return MathF.PI / MathF.Acos(1f - pixelError / pixelRadius);
    }
}
