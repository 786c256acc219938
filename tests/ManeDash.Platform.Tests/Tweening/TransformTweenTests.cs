/*
 * Checks tweens that move, turn and scale a scene object's transform, comparing the result with
 * values worked out by hand. The tests share one shape: build a host, place a transform, start a
 * tween on it, advance the host some frames, then read the transform back. Time passes only when
 * the host is told to run frames, so a frame count is an exact point on the tween. Linear easing
 * makes the expected value plain proportion, except in the overshoot test. The host comes first in
 * every test, before any scene object or tween is made.
 */
using System.Numerics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Platform.Tests.Tweening;

public class TransformTweenTests
{
    /// <summary>
    /// Sets frames of a quarter second, so a one-second tween is a quarter done after one frame,
    /// halfway after two and finished after four.
    /// </summary>
    private static HeadlessHost Host()
    {
        var host = TestHosts.Bare();
        host.FrameTime = 0.25f;
        return host;
    }

    /// <summary>
    /// Measures the straight-line distance between the points, so the tolerance covers the error of
    /// all three axes together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, was {actual}");

    /// <summary>
    /// Compares by the angle between the rotations, in degrees, so expected values may be written
    /// with angles outside 0 to 360.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual, float degrees = 0.01f) =>
        Assert.True(Rotations.Angle(expected, actual) <= degrees, $"rotations differ by {Rotations.Angle(expected, actual)} degrees");

    /// <summary>
    /// The start is (2, 1, 0). An absolute move ends at x = 5, while a relative one adds the whole
    /// vector: 2 + 5 = 7 after four frames and 2 + 2.5 = 4.5 after two. Its y grows as well, by a
    /// quarter per frame.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 5f, 0f)]
    [InlineData(true, 4, 7f, 0f)]
    [InlineData(true, 2, 4.5f, 0f)]
    public void MoveGoesToTheEndOrByItWhenRelative(bool relative, int frames, float x, float z)
    {
        var host = Host();
        var t = new SceneObject("Mover").Transform;
        t.Position = new Vector3(2f, 1f, 0f);
        t.DOMove(new Vector3(5f, 1f, 0f), 1f).SetEase(Ease.Linear).SetRelative(relative);
        host.Frames(frames);
        Near(new Vector3(x, relative ? 1f + frames / 4f : 1f, z), t.Position);
    }

    [Fact]
    public void SingleAxisMovesLeaveTheOtherAxesToOthers()
    {
        var host = Host();
        var t = new SceneObject("Mover").Transform;
        t.DOMoveY(2f, 1f).SetEase(Ease.Linear).SetRelative();
        t.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear);
        host.Frames(2);
        // Both tweens are halfway: x has gone from 0 to 2 and y from 0 to 1. If either wrote a
        // whole position remembered from its start, it would undo the other's axis.
        Near(new Vector3(2f, 1f, 0f), t.Position);
    }

    [Fact]
    public void IncrementalMoveKeepsGoingFromEachLoopsEnd()
    {
        var host = Host();
        var t = new SceneObject("Mover").Transform;
        t.Position = new Vector3(0f, 0f, 1f);
        t.DOMoveZ(3f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        host.Frames(10);
        // One loop covers 3 - 1 = 2 units, and ten frames are 2.5 loops, so z is 1 + 5 = 6. The
        // end value 3 is therefore only the end of the first loop.
        Assert.Equal(1f + 2f * 2.5f, t.Position.Z, 4);
    }

    [Fact]
    public void RelativeYoyoMoveSwingsAboutItsStart()
    {
        var host = Host();
        var t = new SceneObject("Mover").Transform;
        t.Position = new Vector3(3f, 0f, 0f);
        // The relative end is fixed from the start at 3 - 0.4 = 2.6. The second loop returns to 3
        // and does not take another 0.4 off.
        t.DOMoveX(-0.4f, 1f).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        host.Frames(4);
        Assert.Equal(2.6f, t.Position.X, 4);
        host.Frames(4);
        Assert.Equal(3f, t.Position.X, 4);
    }

    [Fact]
    public void LocalMoveWorksInTheParentsSpace()
    {
        var host = Host();
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.LocalScale = new Vector3(2f);
        var child = new SceneObject("Child").Transform;
        child.SetParent(parent);
        child.DOLocalMove(new Vector3(0f, 1f, 0f), 1f).SetEase(Ease.Linear);
        host.Frames(4);
        Near(new Vector3(0f, 1f, 0f), child.LocalPosition);
        // The parent's scale of 2 doubles the child's local y of 1, and its position adds 10 to x.
        // The same tween thus gives different local and world results.
        Near(new Vector3(10f, 2f, 0f), child.Position);
    }

    /// <summary>
    /// Fast turns an absolute end into the shorter way round: 0 to 350 becomes -10. FastBeyond360
    /// keeps the full 350. With a relative end the given angle is itself the turn, so 180 and 360
    /// stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0f, 350f, RotateMode.Fast, false, -10f)]
    [InlineData(0f, 350f, RotateMode.FastBeyond360, false, 350f)]
    [InlineData(10f, 360f, RotateMode.FastBeyond360, true, 360f)]
    [InlineData(30f, 180f, RotateMode.Fast, true, 180f)]
    [InlineData(90f, 0f, RotateMode.Fast, false, -90f)]
    public void RotateTurnsTheWayTheModeSays(float startY, float endY, RotateMode mode, bool relative, float expectedTurn)
    {
        var host = Host();
        var t = new SceneObject("Turner").Transform;
        t.EulerAngles = new Vector3(0f, startY, 0f);
        var tween = t.DORotate(new Vector3(0f, endY, 0f), 1f, mode).SetEase(Ease.Linear).SetRelative(relative);
        host.Frames(2);
        Assert.Equal(expectedTurn, tween.Change.Y, 3);
        // The halfway check tells the direction. Turns of -10 and 350 end in the same orientation,
        // but halfway they stand at -5 and 175 degrees.
        SameRotation(Rotations.Euler(0f, startY + expectedTurn / 2f, 0f), t.Rotation);
        host.Frames(2);
        SameRotation(Rotations.Euler(0f, startY + expectedTurn, 0f), t.Rotation);
    }

    [Fact]
    public void IncrementalRotationSpinsOnAndOn()
    {
        var host = Host();
        var t = new SceneObject("Saw").Transform;
        t.LocalEulerAngles = new Vector3(0f, 0f, 10f);
        // The end angle is absolute, so a loop's step is 100 - 10 degrees rather than 100. After
        // 22 frames the sum is 505 degrees, the same orientation as 145, which shows that the turn
        // carries on past a full circle.
        t.DOLocalRotate(new Vector3(0f, 0f, 100f), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        // Five and a half loops of 90 degrees each.
        host.Frames(22);
        SameRotation(Rotations.Euler(0f, 0f, 10f + 5.5f * 90f), t.LocalRotation);
    }

    [Theory]
    [InlineData(RotateMode.WorldAxisAdd)]
    [InlineData(RotateMode.LocalAxisAdd)]
    public void AxisAddModesTurnAboutWorldOrOwnAxes(RotateMode mode)
    {
        var host = Host();
        var t = new SceneObject("Turner").Transform;
        // Tilting the object by 90 degrees about Z makes its own Y axis differ from the world's.
        // Without the tilt both modes would give the same rotation.
        var start = Rotations.Euler(0f, 0f, 90f);
        t.Rotation = start;
        t.DORotate(new Vector3(0f, 360f, 0f), 1f, mode).SetEase(Ease.Linear);
        host.Frames(1);
        var quarter = Rotations.Euler(0f, 90f, 0f);
        // One frame of four covers 90 of the 360 degrees. A turn about a world axis multiplies on
        // the left of the start rotation, a turn about the object's own axis on the right.
        SameRotation(mode == RotateMode.WorldAxisAdd ? quarter * start : start * quarter, t.Rotation);
        host.Frames(3);
        SameRotation(start, t.Rotation);
    }

    [Fact]
    public void QuaternionRotationTakesTheShortestArc()
    {
        var host = Host();
        var t = new SceneObject("Turner").Transform;
        var end = Rotations.Euler(0f, 270f, 0f);
        t.DORotateQuaternion(end, 1f).SetEase(Ease.Linear);
        host.Frames(2);
        // A turn to 270 degrees is shortest as -90, so halfway is -45. Going the long way would
        // give 135 here and still pass the check at the end.
        SameRotation(Rotations.Euler(0f, -45f, 0f), t.Rotation);
        host.Frames(2);
        SameRotation(end, t.Rotation);
    }

    [Fact]
    public void RelativeQuaternionRotationTurnsFromTheStart()
    {
        var host = Host();
        var t = new SceneObject("Turner").Transform;
        t.LocalRotation = Rotations.Euler(0f, 30f, 0f);
        // Relative means the 60 degrees are added to the starting 30, and the incremental loop
        // adds them again. Six frames are one and a half loops: 30 + 60 + 30 = 120.
        t.DOLocalRotateQuaternion(Rotations.Euler(0f, 60f, 0f), 1f).SetEase(Ease.Linear).SetRelative().SetLoops(2, LoopType.Incremental);
        host.Frames(6);
        SameRotation(Rotations.Euler(0f, 120f, 0f), t.LocalRotation);
    }

    [Fact]
    public void ScaleTweensLocalScaleUniformlyOrPerAxis()
    {
        var host = Host();
        var t = new SceneObject("Popper").Transform;
        t.DOScale(3f, 1f).SetEase(Ease.Linear);
        host.Frames(2);
        Near(new Vector3(2f), t.LocalScale);
        // Ends the uniform tween at its halfway scale of 2. Left running, it would go on writing X
        // as well, and Y and Z would not stay at 2 for the last check.
        t.DOKill();
        t.DOScaleX(0.5f, 1f).SetEase(Ease.Linear);
        host.Frames(4);
        Near(new Vector3(0.5f, 2f, 2f), t.LocalScale);
    }

    [Fact]
    public void OutBackScaleOvershootsThenSettles()
    {
        var host = TestHosts.Bare();
        var t = new SceneObject("Button").Transform;
        t.LocalScale = Vector3.Zero;
        float peak = 0f;
        // The overshoot is gone by the end, so the final scale cannot show it. The largest X seen
        // during the updates is kept instead.
        t.DOScale(1f, 0.25f).SetEase(Ease.OutBack, 3f).OnUpdate(() => peak = MathF.Max(peak, t.LocalScale.X));
        // Runs for twice the tween's length, so the scale is read after it has settled.
        host.Seconds(0.5);
        Assert.True(peak > 1.1f);
        Near(Vector3.One, t.LocalScale);
    }
}
