/*
 * Tests the overlap and closest-point functions on plain shape values, with no host or scene.
 * Named pairs with known answers cover separations that are easy to get wrong, and 3000 random
 * pairs are compared with Jitter2's own narrow phase. For that comparison each shape is turned
 * into a Jitter2 support shape, and a gap is measured as well so that near-touching disagreements
 * can be forgiven.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;

namespace ManeDash.Platform.Tests.Physics;

public class ShapeQueriesTests
{
    /// <summary>
    /// Turned 45 degrees about Z, a box of half size 0.5 points its corners along X and Y, reaching
    /// about 0.707, while its faces look along the diagonals.
    /// </summary>
    private static readonly Quaternion Diamond = Rotations.Euler(0, 0, 45);

    public static TheoryData<string, bool> Cases => new()
    {
        { "diamonds whose boxes overlap but whose faces part", false },
        { "diamonds face to face", true },
        { "sphere off a box corner", false },
        { "sphere on a box corner", true },
        { "parallel capsules apart", false },
        { "parallel capsules touching", true },
        { "capsule above a box", false },
        { "capsule grazing a box", true },
        { "crossed capsules apart", false },
        { "crossed capsules touching", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void KnownPairsOverlapOrNot(string name, bool overlap)
    {
        var (a, b) = Pair(name);
        Assert.Equal(overlap, ShapeQueries.Overlap(a, b));
        // Both orders are tested because the two arguments may be of different kinds, and the
        // answer must not depend on which comes first.
        Assert.Equal(overlap, ShapeQueries.Overlap(b, a));
    }

    /// <summary>
    /// The diamonds 1.2 apart on X and Y overlap as upright bounds, since 2 * 0.707 is above 1.2,
    /// but along the face normal their centres are about 1.70 apart and only 1 is covered. At 0.6
    /// that distance is about 0.85, so they meet. The box corner is at 0.5 on each axis: a sphere
    /// centred at 0.7 is 0.2 * sqrt(3), about 0.346, away and misses with radius 0.3, while one at
    /// 0.65 is about 0.26 away and touches.
    /// </summary>
    private static (WorldShape, WorldShape) Pair(string name)
    {
        var unit = new Vector3(0.5f);
        var box = WorldShape.Box(Vector3.Zero, Quaternion.Identity, unit);
        // Capsule pairs compare the distance between segments with the sum of the radii: 0.5
        // against 0.4 is apart and against 0.55 touches; crossed, 0.5 against 0.4 is apart and
        // 0.35 touches. Above the box top at 0.5, a segment at height 0.8 misses with radius 0.25,
        // which reaches down to 0.55, and meets it with 0.35, which reaches 0.45.
        return name switch
        {
            "diamonds whose boxes overlap but whose faces part" => (WorldShape.Box(Vector3.Zero, Diamond, unit), WorldShape.Box(new Vector3(1.2f, 1.2f, 0), Diamond, unit)),
            "diamonds face to face" => (WorldShape.Box(Vector3.Zero, Diamond, unit), WorldShape.Box(new Vector3(0.6f, 0.6f, 0), Diamond, unit)),
            "sphere off a box corner" => (box, WorldShape.Sphere(new Vector3(0.7f), 0.3f)),
            "sphere on a box corner" => (box, WorldShape.Sphere(new Vector3(0.65f), 0.3f)),
            "parallel capsules apart" => (Capsule(new(0, -1, 0), new(0, 1, 0), 0.2f), Capsule(new(0.5f, -1, 0), new(0.5f, 1, 0), 0.2f)),
            "parallel capsules touching" => (Capsule(new(0, -1, 0), new(0, 1, 0), 0.3f), Capsule(new(0.5f, 0.5f, 0), new(0.5f, 3, 0), 0.25f)),
            "capsule above a box" => (box, Capsule(new(-2, 0.8f, 0), new(2, 0.8f, 0), 0.25f)),
            "capsule grazing a box" => (box, Capsule(new(-2, 0.8f, 0.3f), new(2, 0.8f, -0.3f), 0.35f)),
            "crossed capsules apart" => (Capsule(new(-1, 0, 0), new(1, 0, 0), 0.2f), Capsule(new(0, 0.5f, -1), new(0, 0.5f, 1), 0.2f)),
            "crossed capsules touching" => (Capsule(new(-1, 0, 0), new(1, 0, 0), 0.2f), Capsule(new(0, 0.35f, -1), new(0, 0.35f, 1), 0.2f)),
            _ => throw new ArgumentException(name),
        };
    }

    /// <summary>
    /// The rotation stays at identity whatever way the segment runs. CapsuleOf relies on the
    /// rotation for the axis, so a capsule made here suits JitterOverlap only if it stands along Y.
    /// </summary>
    private static WorldShape Capsule(Vector3 a, Vector3 b, float r) => WorldShape.Capsule(a, b, r, Quaternion.Identity);

    /// <summary>Random pairs against Jitter2's own convex tests; where the two disagree the shapes must all but touch.</summary>
    [Fact]
    public void RandomPairsAgreeWithJitter()
    {
        // The fixed seed repeats the same pairs in every run, so the pair number in a failure
        // message can be found again.
        var random = new Random(7);
        int overlaps = 0;
        for (int i = 0; i < 3000; i++)
        {
            var a = RandomShape(random);
            var b = RandomShape(random);
            bool mine = ShapeQueries.Overlap(a, b);
            if (mine)
                overlaps++;
            // The gap counts only when the answers differ: a difference is accepted if the
            // surfaces are within 0.002 of touching, where rounding can tip either test.
            bool theirs = JitterOverlap(a, b, out float gap);
            if (mine != theirs)
                Assert.True(MathF.Abs(gap) < 2e-3f, $"pair {i}: mine {mine}, Jitter2 {theirs}, gap {gap}");
        }
        // Keeps the comparison meaningful: between a fifth and four fifths of the pairs must
        // overlap, so neither answer dominates if the size ranges are changed.
        Assert.InRange(overlaps, 600, 2400);
    }

    [Theory]
    [InlineData(0.2f, 0.1f, 0.3f, true)]
    [InlineData(0.7f, 0.7f, 0.7f, false)]
    public void ClosestPointOfABoxIsOnItsSurfaceOrThePointInside(float x, float y, float z, bool inside)
    {
        var box = WorldShape.Box(Vector3.Zero, Diamond, new Vector3(0.5f));
        var p = new Vector3(x, y, z);
        var c = ShapeQueries.ClosestPoint(box, p);
        if (inside)
            Assert.Equal(p, c);
        else
        {
            // In the box's own axes a surface point has its largest absolute coordinate equal to
            // the half size of 0.5. Checking it this way works for the turned box without naming
            // the face.
            var local = Vector3.Abs(box.ToBoxLocal(c));
            Assert.True(MathF.Abs(MathF.Max(local.X, MathF.Max(local.Y, local.Z)) - 0.5f) < 1e-4f, $"{c}");
        }
    }

    /// <summary>
    /// Centres lie in a cube two units wide, close enough for sizes up to 0.8 to give both hits and
    /// misses. The order of the random draws matters: adding or moving one changes all later pairs.
    /// </summary>
    private static WorldShape RandomShape(Random r)
    {
        var center = new Vector3(F(r, -1, 1), F(r, -1, 1), F(r, -1, 1));
        var rotation = Rotations.Euler(F(r, 0, 360), F(r, 0, 360), F(r, 0, 360));
        switch (r.Next(3))
        {
            case 0:
                return WorldShape.Box(center, rotation, new Vector3(F(r, 0.05f, 0.8f), F(r, 0.05f, 0.8f), F(r, 0.05f, 0.8f)));
            case 1:
                return WorldShape.Sphere(center, F(r, 0.05f, 0.6f));
            default:
                // The segment is built from the rotated Y axis, so that it agrees with the
                // rotation passed along with it; CapsuleOf needs that match.
                var axis = Vector3.Transform(Vector3.UnitY, rotation) * F(r, 0.05f, 0.8f);
                return WorldShape.Capsule(center - axis, center + axis, F(r, 0.05f, 0.5f), rotation);
        }
    }

    private static bool JitterOverlap(in WorldShape a, in WorldShape b, out float gap)
    {
        JQuaternion qa = a.Rotation, qb = b.Rotation;
        JVector pa = a.Center, pb = b.Center;
        // Test is generic over the two support types, so each combination needs its own call.
        // Anything that is not a box goes through CapsuleOf, spheres included.
        return (a.Kind == ShapeKind.Box, b.Kind == ShapeKind.Box) switch
        {
            (true, true) => Test(BoxOf(a), BoxOf(b), qa, qb, pa, pb, out gap),
            (true, false) => Test(BoxOf(a), CapsuleOf(b), qa, qb, pa, pb, out gap),
            (false, true) => Test(CapsuleOf(a), BoxOf(b), qa, qb, pa, pb, out gap),
            _ => Test(CapsuleOf(a), CapsuleOf(b), qa, qb, pa, pb, out gap),
        };
    }

    /// <summary>
    /// Gives a signed gap: the distance when the shapes are apart and the negated penetration depth
    /// when they overlap. Two calls are needed because depth and distance come from different
    /// routines.
    /// </summary>
    private static bool Test<TA, TB>(TA a, TB b, JQuaternion qa, JQuaternion qb, JVector pa, JVector pb, out float gap)
        where TA : ISupportMappable where TB : ISupportMappable
    {
        bool overlap = NarrowPhase.Overlap(a, b, qa, qb, pa, pb);
        if (overlap)
        {
            NarrowPhase.MprEpa(a, b, qa, qb, pa, pb, out _, out _, out _, out gap, 0.01f);
            gap = -gap;
        }
        else
            NarrowPhase.Distance(a, b, qa, qb, pa, pb, out _, out _, out _, out gap);
        return overlap;
    }

    private static SupportPrimitives.Box BoxOf(in WorldShape s) => SupportPrimitives.CreateBox(s.HalfExtents);

    // A sphere is a capsule of no length, standing along the shape's own Y like the random capsules.
    private static SupportPrimitives.Capsule CapsuleOf(in WorldShape s) =>
        SupportPrimitives.CreateCapsule(s.Radius, Vector3.Distance(s.SegmentA, s.SegmentB) * 0.5f);

    private static float F(Random r, float min, float max) => min + (float)r.NextDouble() * (max - min);
}
