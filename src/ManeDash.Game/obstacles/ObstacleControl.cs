using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Obstacles;

/// <summary>
/// Moves an obstacle in one endless pattern, with an optional spin about one of its own axes. Every tween runs on the
/// physics clock, ignores the time scale and carries <see cref="obstacleId"/>, so fever mode can pause them all.
/// </summary>
public sealed class ObstacleControl : Behaviour
{
    public const float SelfRotationTime = 0.5f;
    public const float MaxRandomDelay = 1.5f;

    // The vertical pattern's back eases overshoot this far.
    public const float VerticalOvershoot = 6f;

    public bool isKinematic;
    public MovementType type = MovementType.Circular;
    public Ease ease = Ease.Linear;
    public LoopType loopType = LoopType.Restart;
    public bool symmetrical = true;
    public float movementRange;
    public float maxDegree;
    public bool rotateItself;
    public RotationAxis rotationAxis = RotationAxis.X;
    public RotationDirection rotationDirection = RotationDirection.Clockwise;
    public float rotationSpeed;
    public float movementTime = 2f;
    public bool randomDelay;
    public bool lateral;
    public float delay;
    public string obstacleId = "Obstacle";

    protected override void Start() => SetMovement();

    public void SetMovement()
    {
        if (isKinematic)
            return;
        if (randomDelay)
            delay += SceneObject.Engine.Random.Range(0f, MaxRandomDelay);
        if (rotateItself)
            SelfRotation();
        switch (type)
        {
            case MovementType.Vertical:
                Vertical();
                break;
            case MovementType.Horizontal:
                Horizontal();
                break;
            case MovementType.Circular:
                Circular();
                break;
            case MovementType.Oscillation:
                Oscillation();
                break;
            case MovementType.Hammer:
                Hammer();
                break;
            case MovementType.Popper:
                Popper();
                break;
        }
    }

    public static Vector3 AxisOf(RotationAxis axis) => axis switch
    {
        RotationAxis.Y => Vector3.UnitY,
        RotationAxis.Z => Vector3.UnitZ,
        _ => Vector3.UnitX,
    };

    private bool PatternTurns => type is MovementType.Circular or MovementType.Oscillation or MovementType.Hammer;

    private void SelfRotation()
    {
        // Two tweens writing one rotation would overwrite each other: when the pattern turns the obstacle, the spin
        // goes to its first child (the blade), so the two turns add up.
        var spinner = PatternTurns && Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
        var turn = AxisOf(rotationAxis) * ((int)rotationDirection * rotationSpeed);
        Settle(spinner.DOLocalRotate(turn, SelfRotationTime, RotateMode.LocalAxisAdd), LoopType.Incremental, withDelay: false);
    }

    private void Vertical()
    {
        float start = Transform.Position.Y;
        var tween = Transform.DOMoveY(start + movementRange, movementTime);
        Settle(tween, loopType);
        tween.SetEase(ease, VerticalOvershoot);
    }

    private void Horizontal()
    {
        var direction = lateral ? Transform.Up : Transform.Forward;
        var offset = direction * movementRange;
        if (symmetrical)
            Transform.LocalPosition -= offset;
        Settle(Transform.DOLocalMove(Transform.LocalPosition + 2f * offset, movementTime), loopType);
    }

    private void Circular() =>
        Settle(Transform.DOLocalRotate(new Vector3(0f, 0f, rotationSpeed), movementTime, RotateMode.LocalAxisAdd), LoopType.Incremental);

    // The swing and the slam turn the obstacle within its parent, so a bend that turns the level turns them along.
    private void Oscillation()
    {
        var angles = Transform.LocalEulerAngles;
        float x = angles.X + maxDegree;
        Transform.LocalRotation = Rotations.Euler(x, angles.Y, angles.Z);
        Settle(TurnAngle(x, x - 2f * maxDegree, v => Rotations.Euler(v, angles.Y, angles.Z)), LoopType.Yoyo);
    }

    private void Hammer()
    {
        var angles = Transform.LocalEulerAngles;
        float end = angles.Z + Rotations.DeltaAngle(angles.Z, (int)rotationDirection * 90f);
        Settle(TurnAngle(angles.Z, end, v => Rotations.Euler(angles.X, angles.Y, v)), LoopType.Yoyo);
    }

    private void Popper() => Settle(Transform.DOScale(Transform.LocalScale + Vector3.One, movementTime), LoopType.Yoyo);

    // One Euler angle turned on its own, so the swing keeps the authored angles rather than a re-read of them.
    private FloatTween TurnAngle(float from, float to, Func<float, Quaternion> rotation)
    {
        float angle = from;
        var t = Transform;
        return Tweens.To(() => angle, v =>
        {
            angle = v;
            t.LocalRotation = rotation(v);
        }, to, movementTime).SetTarget(t);
    }

    private void Settle(Tween tween, LoopType loops, bool withDelay = true)
    {
        tween.SetLoops(-1, loops)
            .SetEase(ease)
            .SetUpdate(TweenClock.Fixed, ignoreTimeScale: true)
            .SetId(obstacleId);
        if (withDelay)
            tween.SetDelay(delay);
    }
}
