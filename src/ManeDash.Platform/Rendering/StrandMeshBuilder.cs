using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// Builds the tube of a strand in world space. The vertex arrays are sized for a whole number of ring blocks and
/// kept while the chain grows within them, so a moving strand only rewrites positions and normals in place (the
/// renderer then updates its buffers instead of uploading a new mesh). Rings past the tip sit on the tip point with
/// no radius, which closes the tube in a cone.
/// </summary>
internal sealed class StrandMeshBuilder
{
    private const int RingBlock = 16;

    private readonly List<Vector3> centers = [];
    private readonly List<float> ringBone = [];
    private int capacityRings;
    private int sides;
    private int subdivisions;
    private int bridgeRings = -1;
    private StrandShape shape;
    private float amplitude;
    private float turnsPerBone;

    public Mesh Mesh { get; } = new("Strand") { IsDynamic = true };

    /// <summary>
    /// False for an empty chain, whose vertices all sit at the world origin; StrandRenderer then
    /// works out its bounds without the mesh.
    /// </summary>
    public bool HasShape { get; private set; }

    public void Build(List<Transform> bones, Vector3 rootRight, float rootRadius, float tipRadius, float uvPerBone, int sides, int subdivisions, bool bridge,
        StrandShape shape = StrandShape.Smooth, float amplitude = 0f, float turnsPerBone = 0.5f)
    {
        this.shape = amplitude > 0f ? shape : StrandShape.Smooth;
        this.amplitude = amplitude;
        this.turnsPerBone = turnsPerBone;
        Sample(bones, subdivisions);
        int rings = centers.Count;
        int needed = (rings + 1 + RingBlock - 1) / RingBlock * RingBlock;
        int wantBridge = bridge && rings > subdivisions ? subdivisions : 0;
        if (needed != capacityRings || sides != this.sides || subdivisions != this.subdivisions || wantBridge != bridgeRings)
            Allocate(needed, sides, subdivisions, uvPerBone, wantBridge);
        HasShape = rings > 0;
        Fill(rootRight, rootRadius, tipRadius);
    }

    /// <summary>Ring centres along a Catmull-Rom curve through the bones, with each ring's bone position (fractional).</summary>
    private void Sample(List<Transform> bones, int subdivisions)
    {
        centers.Clear();
        ringBone.Clear();
        int n = bones.Count;
        if (n == 0)
            return;
        Span<Vector3> p = n <= 256 ? stackalloc Vector3[n] : new Vector3[n];
        for (int i = 0; i < n; i++)
            p[i] = bones[i].Position;
        if (n == 1)
        {
            centers.Add(p[0]);
            ringBone.Add(0);
            return;
        }
        for (int i = 0; i < n - 1; i++)
        {
            var p0 = p[Math.Max(i - 1, 0)];
            var p1 = p[i];
            var p2 = p[i + 1];
            var p3 = p[Math.Min(i + 2, n - 1)];
            // t stops short of 1 because the next segment, or the final Add, supplies that bone; 3
            // bones with 4 subdivisions give 2 × 4 + 1 = 9 rings.
            for (int k = 0; k < subdivisions; k++)
            {
                float t = k / (float)subdivisions;
                centers.Add(CatmullRom(p0, p1, p2, p3, t));
                ringBone.Add(i + t);
            }
        }
        centers.Add(p[n - 1]);
        ringBone.Add(n - 1);
    }

    /// <summary>
    /// Gives p1 at t = 0 and p2 at t = 1, so the curve passes through the bones; p0 and p3 only
    /// bend it.
    /// </summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    private void Allocate(int rings, int sides, int subdivisions, float uvPerBone, int bridge)
    {
        capacityRings = rings;
        this.sides = sides;
        this.subdivisions = subdivisions;
        bridgeRings = bridge;
        // The extra vertex lies on the ring's first one but carries u = 1 instead of 0, so the
        // texture does not run backwards across the seam.
        int stride = sides + 1;
        var uv = new Vector2[rings * stride];
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < stride; s++)
                uv[r * stride + s] = new Vector2(s / (float)sides, r / (float)subdivisions * uvPerBone);
        Mesh.Vertices = new Vector3[rings * stride];
        Mesh.Normals = new Vector3[rings * stride];
        Mesh.Uv = uv;
        Mesh.SubMeshCount = bridge > 0 ? 2 : 1;
        // Starts where the bridge ends, so the two submeshes share no band; the last ring has none
        // after it to join.
        Mesh.SetTriangles(Band(bridge, rings - 1, stride), 0);
        if (bridge > 0)
            Mesh.SetTriangles(Band(0, bridge, stride), 1);
    }

    /// <summary>Outward-facing triangles joining rings [from, to).</summary>
    private static int[] Band(int from, int to, int stride)
    {
        int sides = stride - 1;
        var tris = new int[(to - from) * sides * 6];
        int t = 0;
        for (int r = from; r < to; r++)
            for (int s = 0; s < sides; s++)
            {
                int i = r * stride + s;
                tris[t++] = i;
                tris[t++] = i + 1;
                tris[t++] = i + stride;
                tris[t++] = i + 1;
                tris[t++] = i + stride + 1;
                tris[t++] = i + stride;
            }
        return tris;
    }

    private void Fill(Vector3 rootRight, float rootRadius, float tipRadius)
    {
        var verts = Mesh.Vertices;
        var normals = Mesh.Normals;
        int stride = sides + 1;
        int rings = centers.Count;
        float lastBone = rings > 0 ? MathF.Max(ringBone[rings - 1], 1e-6f) : 1f;
        var normal = rootRight;
        var tangent = Vector3.UnitY;
        for (int r = 0; r < capacityRings; r++)
        {
            bool shown = r < rings;
            var center = rings == 0 ? Vector3.Zero : centers[Math.Min(r, rings - 1)];
            if (shown && rings > 1)
            {
                var ahead = centers[Math.Min(r + 1, rings - 1)] - centers[Math.Max(r - 1, 0)];
                if (ahead.LengthSquared() > 1e-12f)
                    tangent = Vector3.Normalize(ahead);
                // Carry the previous ring's normal along the curve so the tube does not twist.
                var projected = normal - tangent * Vector3.Dot(normal, tangent);
                normal = projected.LengthSquared() > 1e-10f ? Vector3.Normalize(projected) : Perpendicular(tangent);
            }
            var binormal = Vector3.Cross(tangent, normal);
            float radius = shown ? rootRadius + (tipRadius - rootRadius) * (ringBone[r] / lastBone) : 0f;
            if (shown && shape != StrandShape.Smooth)
                (center, radius) = Wind(center, radius, normal, binormal, ringBone[r]);
            for (int s = 0; s < stride; s++)
            {
                float theta = s / (float)sides * 2f * MathF.PI;
                var dir = normal * MathF.Cos(theta) + binormal * MathF.Sin(theta);
                verts[r * stride + s] = center + dir * radius;
                normals[r * stride + s] = shown ? dir : tangent;
            }
        }
        Mesh.RecalculateBounds();
    }

    /// <summary>
    /// The ring moved off the bones by the strand's shape. The first bone stays on the line, so the strand leaves the
    /// scalp where its root is; the winding grows in over it.
    /// </summary>
    private (Vector3 Center, float Radius) Wind(Vector3 center, float radius, Vector3 normal, Vector3 binormal, float bone)
    {
        float phase = bone * turnsPerBone * 2f * MathF.PI;
        float reach = radius * amplitude * MathF.Min(bone, 1f);
        return shape switch
        {
            StrandShape.Wave => (center + normal * (MathF.Sin(phase) * reach), radius),
            StrandShape.Coil => (center + (normal * MathF.Cos(phase) + binormal * MathF.Sin(phase)) * reach, radius),
            // Each crossing of the plait swells to one side and pinches where the next begins.
            StrandShape.Plait => (center + normal * (MathF.Sin(phase) * reach * 0.5f), radius * (0.7f + 0.45f * MathF.Abs(MathF.Cos(phase)))),
            _ => (center, radius),
        };
    }

    /// <summary>
    /// Replaces a carried normal that ran parallel to the tangent. It crosses the unit vector v
    /// with an axis well away from it, so the result cannot be zero: (0, 1, 0) picks X and returns
    /// (0, 0, 1).
    /// </summary>
    private static Vector3 Perpendicular(Vector3 v)
    {
        var other = MathF.Abs(v.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Normalize(Vector3.Cross(other, v));
    }
}
