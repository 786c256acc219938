using System.Numerics;

namespace ManeDash.Game.Levels.Format;

/// <summary>
/// One straight stretch of the road's centre line. <see cref="Heading"/> is the yaw in degrees as the scene's Euler
/// angles use it: 0 runs along +Z, 90 along +X (a right turn), −90 along −X (a left turn).
/// </summary>
public sealed record TrackLeg
{
    public Vector3 Start { get; init; }
    public float Heading { get; init; }
    public float Length { get; init; }

    public Vector3 Forward => ForwardOf(Heading);

    /// <summary>The runner's right-hand side on this leg.</summary>
    public Vector3 Right => RightOf(Heading);

    public Vector3 End => Start + Forward * Length;

    /// <summary>The world point <paramref name="along"/> metres into the leg and <paramref name="across"/> to its right.</summary>
    public Vector3 Point(float along, float across, float up = 0f) => Start + Forward * along + Right * across + Vector3.UnitY * up;

    public static Vector3 ForwardOf(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector3(Snap(MathF.Sin(r)), 0f, Snap(MathF.Cos(r)));
    }

    public static Vector3 RightOf(float heading)
    {
        float r = heading * MathF.PI / 180f;
        return new Vector3(Snap(MathF.Cos(r)), 0f, Snap(-MathF.Sin(r)));
    }

    // Quarter turns should give exact axes, not 1e-8 residues that leak into the files.
    private static float Snap(float v) => MathF.Abs(v) < 1e-6f ? 0f : MathF.Abs(MathF.Abs(v) - 1f) < 1e-6f ? MathF.Sign(v) : v;
}
