/*
 * Checks the shape and timing of tweens that move a transform along waypoints. The geometry tests
 * step a tween by hand through Sample and measure how far the positions lie from the straight
 * segments. The looping and look-at tests instead let a host run frames of 0.25 s and check where
 * the object stands or faces. A bare host is created before any scene object, even where its
 * result is not used.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Platform.Tests.Tweening;

public class PathTweenTests
{
    /// <summary>
    /// The object's own position comes before these as the start of the path. From the origin the
    /// legs are 4, 3 and the square root of 20 long.
    /// </summary>
    private static readonly Vector3[] Waypoints = [new(0f, 0f, 4f), new(3f, 0f, 4f), new(3f, 2f, 8f)];

    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        // Projects p onto the line and clamps to the segment, 0 being a and 1 being b. The two
        // must differ, as a zero length would make the division yield NaN.
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    private static float DistanceToPolyline(Vector3 p, IReadOnlyList<Vector3> points)
    {
        float best = float.MaxValue;
        // Fewer than two points leave no segment, and the result stays at float.MaxValue.
        for (int i = 0; i + 1 < points.Count; i++)
            best = MathF.Min(best, DistanceToSegment(p, points[i], points[i + 1]));
        return best;
    }

    /// <summary>Positions of a started path tween at <paramref name="samples"/> even steps of its duration.</summary>
    private static List<Vector3> Sample(Transform t, PathTween tween, int samples)
    {
        var list = new List<Vector3>();
        // The end is included, so the list holds samples + 1 positions, with both ends of the path
        // among them.
        for (int i = 0; i <= samples; i++)
        {
            tween.Goto(tween.Duration * i / samples);
            list.Add(t.Position);
        }
        return list;
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void PathStartsWhereTheObjectIsAndPassesThroughEveryWaypoint(PathType type)
    {
        TestHosts.Bare();
        var t = new SceneObject("Coin").Transform;
        t.Position = new Vector3(0f, 1f, 0f);
        // Auto-kill is off so that the tween and its Path can still be used after the last sample
        // reaches the end.
        var tween = t.DOPath(Waypoints, 2f, type).SetEase(Ease.InOutSine).SetAutoKill(false);

        var positions = Sample(t, tween, 2000);

        Assert.Equal(new Vector3(0f, 1f, 0f), positions[0]);
        Assert.Equal(Waypoints[^1], positions[^1]);
        // Samples fall near the inner waypoints, not on them. The straight path is about 11.6
        // long, so 2000 steps average under 0.006 and a 0.01 miss is a real one.
        foreach (var w in Waypoints)
            Assert.True(positions.Min(p => Vector3.Distance(p, w)) < 0.01f, $"path misses {w}");
        var path = tween.Path!;
        // FractionAtPoint and PointAt must undo each other at each path point, including the
        // start.
        for (int i = 0; i < path.Points.Count; i++)
            Assert.True(Vector3.Distance(path.Points[i], path.PointAt(path.FractionAtPoint(i))) < 1e-4f);
    }

    [Fact]
    public void LinearPathIsStraightBetweenWaypointsAndWalkedAtConstantSpeed()
    {
        TestHosts.Bare();
        var t = new SceneObject("Hand").Transform;
        var tween = t.DOPath(Waypoints, 1f, PathType.Linear).SetEase(Ease.Linear).SetAutoKill(false);

        var positions = Sample(t, tween, 100);

        // The object was not moved, so its start, the origin, is the first corner.
        var corners = new List<Vector3> { Vector3.Zero };
        corners.AddRange(Waypoints);
        Assert.All(positions, p => Assert.True(DistanceToPolyline(p, corners) < 1e-4f, $"{p} is off the straight segments"));
        float length = 4f + 3f + MathF.Sqrt(4f + 16f);
        Assert.Equal(length, tween.PathLength, 4);
        // Only an upper limit is checked, because a step that cuts a corner is shorter than a
        // hundredth of the length.
        for (int i = 1; i < positions.Count; i++)
            Assert.True(Vector3.Distance(positions[i - 1], positions[i]) <= length / 100f + 1e-4f);
    }

    [Fact]
    public void CatmullRomPathIsSmoothAndLeavesTheStraightSegments()
    {
        TestHosts.Bare();
        var t = new SceneObject("Coin").Transform;
        var tween = t.DOPath(Waypoints, 1f, PathType.CatmullRom).SetEase(Ease.Linear).SetAutoKill(false);

        var positions = Sample(t, tween, 200);

        var corners = new List<Vector3> { Vector3.Zero };
        corners.AddRange(Waypoints);
        // One sample clearly off the segments is enough, as a curve through the waypoints still
        // touches them there.
        Assert.Contains(positions, p => DistanceToPolyline(p, corners) > 0.05f);
        // No sharp corner: successive steps keep turning gently.
        for (int i = 2; i < positions.Count; i++)
        {
            var a = Vector3.Normalize(positions[i - 1] - positions[i - 2]);
            var b = Vector3.Normalize(positions[i] - positions[i - 1]);
            // A dot product above 0.9 means a turn of less than about 26 degrees. The straight
            // path turns 90 degrees at the first waypoint and would give 0.
            Assert.True(Vector3.Dot(a, b) > 0.9f, $"sharp turn at sample {i}");
        }
    }

    [Fact]
    public void RelativeIncrementalPathRepeatsFromWhereItEnded()
    {
        var host = TestHosts.Bare();
        host.FrameTime = 0.25f;
        var t = new SceneObject("Walker").Transform;
        t.Position = new Vector3(5f, 0f, 0f);
        // Relative waypoints are offsets from (5, 0, 0), so a loop runs by (6, 0, 0) to (6, 0, 1),
        // and the next begins there. Six frames are 1.5 loops: half of the second loop's length of
        // 2 adds 1 in x, giving (7, 0, 1).
        t.DOPath([new(1f, 0f, 0f), new(1f, 0f, 1f)], 1f).SetRelative().SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        host.Frames(6);
        Assert.True(Vector3.Distance(new Vector3(7f, 0f, 1f), t.Position) < 1e-4f, t.Position.ToString());
        // Twelve frames complete all three loops, each adding (1, 0, 1).
        host.Frames(6);
        Assert.True(Vector3.Distance(new Vector3(8f, 0f, 3f), t.Position) < 1e-4f, t.Position.ToString());
    }

    [Fact]
    public void LookAtFacesAlongThePathAndTurnsRoundOnTheWayBack()
    {
        var host = TestHosts.Bare();
        host.FrameTime = 0.25f;
        var t = new SceneObject("Walker").Transform;
        t.DOLocalPath([new(0f, 0f, 10f)], 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).SetLookAt(0.05f);
        // After 0.25 s the object moves along +Z, which is the unrotated direction.
        host.Frames(1);
        Assert.True(Rotations.Angle(Quaternion.Identity, t.LocalRotation) < 0.1f);
        // At 1.25 s it is a quarter of the way back, so it must face the opposite way.
        host.Frames(4);
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 180f, 0f), t.LocalRotation) < 0.1f);
    }
}
