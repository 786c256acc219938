/*
 * Builds the ring mesh in code on first use and keeps it for later callers. Torus lays out a grid
 * of vertices, then joins neighbouring ones into triangles.
 */
using System.Numerics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Rewards;

/// <summary>The made-to-measure shapes of the rewards, made once for the process.</summary>
public static class RewardMeshes
{
    private static readonly Lazy<Mesh> ring = new(() => Torus(0.5f, 0.16f, 28, 10));

    /// <summary>A ring 1 across (tube included: 1.32) lying in the XY plane, centred.</summary>
    public static Mesh Ring => ring.Value;

    public static Mesh Torus(float radius, float tube, int segments, int sides)
    {
        var b = new MeshBuilder();
        // Both loops include their end value, repeating the seam vertices so texture coordinates
        // reach 1 there. The ring's 28 by 10 grid therefore has 29 × 11 = 319 vertices.
        for (int i = 0; i <= segments; i++)
        {
            float u = i * MathF.PI * 2f / segments;
            var centre = new Vector3(MathF.Cos(u), MathF.Sin(u), 0f);
            for (int j = 0; j <= sides; j++)
            {
                float v = j * MathF.PI * 2f / sides;
                var normal = centre * MathF.Cos(v) + Vector3.UnitZ * MathF.Sin(v);
                b.AddVertex(centre * radius + normal * tube, normal, new Vector2(i / (float)segments, j / (float)sides));
            }
        }
        int row = sides + 1;
        for (int i = 0; i < segments; i++)
        {
            for (int j = 0; j < sides; j++)
            {
                // Vertices are stored ring by ring: with 10 sides a row is 11, so i = 1, j = 2
                // gives a = 13 and c = 24.
                int a = i * row + j, c = (i + 1) * row + j;
                // Averaging the normals of two opposite corners gives the direction both triangles
                // of the quad should face.
                var outward = Vector3.Normalize(Vector3.Lerp(VertexNormal(i, j, segments, sides), VertexNormal(i + 1, j + 1, segments, sides), 0.5f));
                b.AddFacing(a, c, c + 1, outward);
                b.AddFacing(a, c + 1, a + 1, outward);
            }
        }
        return b.Build("Ring");
    }

    /// <summary>
    /// Must use the same formula as the normals in Torus, or the facing would disagree with the
    /// vertices.
    /// </summary>
    private static Vector3 VertexNormal(int i, int j, int segments, int sides)
    {
        float u = i * MathF.PI * 2f / segments;
        float v = j * MathF.PI * 2f / sides;
        var centre = new Vector3(MathF.Cos(u), MathF.Sin(u), 0f);
        return centre * MathF.Cos(v) + Vector3.UnitZ * MathF.Sin(v);
    }
}
