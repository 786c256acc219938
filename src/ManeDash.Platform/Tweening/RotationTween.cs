using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Tweening;

/// <summary>
/// A rotation tween towards Euler angles (degrees). <see cref="RotateMode.Fast"/> and
/// <see cref="RotateMode.FastBeyond360"/> interpolate the angles from the start's Euler angles; the axis-add modes
/// turn the start rotation by the end angles about world or local axes. A relative tween adds the end angles to
/// the start angles (and, in fast mode, is then free to turn more than half a turn).
/// </summary>
public sealed class RotationTween : Tween
{
    private readonly Func<Quaternion> getter;
    private readonly Action<Quaternion> setter;
    private readonly Vector3 endAngles;
    private readonly RotateMode mode;
    private Quaternion startRotation;
    private Vector3 startAngles;
    private Vector3 change;

    internal RotationTween(Func<Quaternion> getter, Action<Quaternion> setter, Vector3 endAngles, float duration, RotateMode mode)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endAngles = endAngles;
        this.mode = mode;
    }

    public RotateMode Mode => mode;

    /// <summary>The turn of one loop in degrees per axis, known once started.</summary>
    public Vector3 Change => change;

    private protected override void Begin()
    {
        startRotation = getter();
        startAngles = Rotations.ToEuler(startRotation);
        change = mode switch
        {
            RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd => endAngles,
            _ when relative => endAngles,
            RotateMode.FastBeyond360 => endAngles - startAngles,
            _ => new Vector3(
                Rotations.DeltaAngle(startAngles.X, endAngles.X),
                Rotations.DeltaAngle(startAngles.Y, endAngles.Y),
                Rotations.DeltaAngle(startAngles.Z, endAngles.Z)),
        };
    }

    private protected override void Apply(float eased, int increments)
    {
        var turn = change * (increments + eased);
        setter(mode switch
        {
            RotateMode.WorldAxisAdd => Rotations.Euler(turn) * startRotation,
            RotateMode.LocalAxisAdd => startRotation * Rotations.Euler(turn),
            _ => Rotations.Euler(startAngles + turn),
        });
    }
}
