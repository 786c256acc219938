using System.Numerics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation, scale and path. Each has the transform as its target, so it stops
/// when the object is destroyed and <c>Tweens.Kill(transform)</c> or <see cref="DOKill"/> finds it.
/// </summary>
public static class TransformTweens
{
    public static Vector3Tween DOMove(this Transform t, Vector3 end, float duration) =>
        Add(t, new Vector3Tween(() => t.Position, v => t.Position = v, end, duration));

    public static FloatTween DOMoveX(this Transform t, float end, float duration) =>
        Add(t, new FloatTween(() => t.Position.X, x => t.Position = t.Position with { X = x }, end, duration));

    public static FloatTween DOMoveY(this Transform t, float end, float duration) =>
        Add(t, new FloatTween(() => t.Position.Y, y => t.Position = t.Position with { Y = y }, end, duration));

    public static FloatTween DOMoveZ(this Transform t, float end, float duration) =>
        Add(t, new FloatTween(() => t.Position.Z, z => t.Position = t.Position with { Z = z }, end, duration));

    public static Vector3Tween DOLocalMove(this Transform t, Vector3 end, float duration) =>
        Add(t, new Vector3Tween(() => t.LocalPosition, v => t.LocalPosition = v, end, duration));

    public static FloatTween DOLocalMoveX(this Transform t, float end, float duration) =>
        Add(t, new FloatTween(() => t.LocalPosition.X, x => t.LocalPosition = t.LocalPosition with { X = x }, end, duration));

    public static FloatTween DOLocalMoveY(this Transform t, float end, float duration) =>
        Add(t, new FloatTween(() => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, end, duration));

    public static FloatTween DOLocalMoveZ(this Transform t, float end, float duration) =>
        Add(t, new FloatTween(() => t.LocalPosition.Z, z => t.LocalPosition = t.LocalPosition with { Z = z }, end, duration));

    /// <summary>Turns the world rotation towards Euler angles (degrees) in the given mode.</summary>
    public static RotationTween DORotate(this Transform t, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        Add(t, new RotationTween(() => t.Rotation, q => t.Rotation = q, endAngles, duration, mode));

    public static RotationTween DOLocalRotate(this Transform t, Vector3 endAngles, float duration, RotateMode mode = RotateMode.Fast) =>
        Add(t, new RotationTween(() => t.LocalRotation, q => t.LocalRotation = q, endAngles, duration, mode));

    public static QuaternionTween DORotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Add(t, new QuaternionTween(() => t.Rotation, q => t.Rotation = q, end, duration));

    public static QuaternionTween DOLocalRotateQuaternion(this Transform t, Quaternion end, float duration) =>
        Add(t, new QuaternionTween(() => t.LocalRotation, q => t.LocalRotation = q, end, duration));

    public static Vector3Tween DOScale(this Transform t, Vector3 end, float duration) =>
        Add(t, new Vector3Tween(() => t.LocalScale, v => t.LocalScale = v, end, duration));

    /// <summary>A uniform local scale.</summary>
    public static Vector3Tween DOScale(this Transform t, float end, float duration) => t.DOScale(new Vector3(end), duration);

    public static FloatTween DOScaleX(this Transform t, float end, float duration) =>
        Add(t, new FloatTween(() => t.LocalScale.X, x => t.LocalScale = t.LocalScale with { X = x }, end, duration));

    public static FloatTween DOScaleY(this Transform t, float end, float duration) =>
        Add(t, new FloatTween(() => t.LocalScale.Y, y => t.LocalScale = t.LocalScale with { Y = y }, end, duration));

    public static FloatTween DOScaleZ(this Transform t, float end, float duration) =>
        Add(t, new FloatTween(() => t.LocalScale.Z, z => t.LocalScale = t.LocalScale with { Z = z }, end, duration));

    /// <summary>
    /// Moves the world position through <paramref name="waypoints"/>, starting from where it is when the tween starts.
    /// <paramref name="resolution"/> is the number of samples per segment used to measure a curved path.
    /// </summary>
    public static PathTween DOPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear,
        PathMode pathMode = PathMode.Full3D, int resolution = 10) =>
        Add(t, new PathTween(() => t.Position, v => t.Position = v, waypoints, duration, pathType, resolution, q => t.Rotation = q));

    /// <summary>As <see cref="DOPath"/>, in the parent's space.</summary>
    public static PathTween DOLocalPath(this Transform t, Vector3[] waypoints, float duration, PathType pathType = PathType.Linear,
        PathMode pathMode = PathMode.Full3D, int resolution = 10) =>
        Add(t, new PathTween(() => t.LocalPosition, v => t.LocalPosition = v, waypoints, duration, pathType, resolution, q => t.LocalRotation = q));

    /// <summary>Kills the tweens of this transform (by target or identifier); returns how many.</summary>
    public static int DOKill(this Transform t, bool complete = false) => TweenManager.Of(t.SceneObject.Engine).Kill(t, complete);

    private static T Add<T>(Transform t, T tween) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(t);
        tween.target = t;
        return TweenManager.Of(t.SceneObject.Engine).Register(tween);
    }
}
