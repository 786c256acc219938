using System.Numerics;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// The strand roots of the straight hair over the crown and the back of the head, where the camera behind the runner
/// sees them, in the space of the head bone ("Bip001 Head", +Z forward, +Y up). The scalp is the character body's
/// head-hair piece, an ellipsoid.
/// </summary>
public static class StrandLayout
{
    public static readonly Vector3 ScalpCenter = new(0f, 0.19f, -0.02f);
    public static readonly Vector3 ScalpRadii = new(0.17f, 0.15f, 0.17f);

    /// <summary>
    /// Roots sit just outside the scalp (a share of its radii): the simulator pushes bones out of the head's contact,
    /// and a first bone inside it would be pushed about every step. The thick strands still cover the scalp.
    /// </summary>
    public const float RootDepth = 1.15f;

    /// <summary>How much a strand at the side of the head runs out sideways, for each unit it runs back.</summary>
    public const float SideSpread = 0.12f;

    /// <summary>
    /// The sideways lean of the straight hair's own strands: barely any, so the fall stays a narrow mane down the spine
    /// and the arms, sides and legs show on both sides of it from the camera behind the runner.
    /// </summary>
    public const float ManeSpread = 0.02f;

    /// <summary>
    /// Azimuth from straight back towards +X and elevation above the scalp's equator, in degrees: three layers, the
    /// crown's over the middle's over the nape's, all close to the parting so the hair falls as one mass.
    /// </summary>
    private static readonly (float Azimuth, float Elevation)[] roots =
    [
        (-16f, 64f), (0f, 72f), (16f, 64f),
        (-30f, 36f), (-10f, 40f), (10f, 40f), (30f, 36f),
        (-14f, 6f), (14f, 6f),
    ];

    public static int Count => roots.Length;

    public static IReadOnlyList<StrandRoot> Roots { get; } = roots.Select(r => Root(r.Azimuth, r.Elevation, ManeSpread)).ToArray();

    /// <summary>The root at an azimuth and elevation on the scalp, falling back and down.</summary>
    public static StrandRoot Root(float azimuth, float elevation, float spread = SideSpread)
    {
        float a = azimuth * MathF.PI / 180f, e = elevation * MathF.PI / 180f;
        var onSphere = new Vector3(MathF.Sin(a) * MathF.Cos(e), MathF.Sin(e), -MathF.Cos(a) * MathF.Cos(e));
        var position = ScalpCenter + onSphere * ScalpRadii * RootDepth;
        // The ellipsoid's normal: the sphere's direction divided by the radii.
        var normal = Vector3.Normalize(onSphere / ScalpRadii);
        // Back and a little down, spreading a little to the sides with the strands at the sides of the head; only a
        // little, as the spread grows with the length and the stretched hair has to stay over the finish column.
        var fall = Vector3.Normalize(new Vector3(normal.X * spread, -0.22f, -1f));
        return new StrandRoot(position, fall);
    }
}
