using System.Numerics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// Walks a track object and its collider back and forth to a target point without end, the object turning round at
/// each end (an audience member pacing, a cart rolling).
/// </summary>
public sealed class AnimateObject : Behaviour
{
    public const string COLLIDER = "Collider";

    public bool animatable;
    public Transform? targetPoint;
    public float animationTime = 1f;
    public float delay;
    public Transform? colliderGO;

    protected override void Start()
    {
        if (!animatable || targetPoint is null)
            return;
        colliderGO = Transform.Parent?.Find(COLLIDER);
        var target = targetPoint.Position;
        var t = Transform;
        t.DOMove(target, animationTime).SetEase(Ease.Linear).SetDelay(delay).SetLoops(-1, LoopType.Yoyo)
            .OnStepComplete(() => t.Rotate(new Vector3(0f, 180f, 0f)));
        colliderGO?.DOMove(target, animationTime).SetEase(Ease.Linear).SetDelay(delay).SetLoops(-1, LoopType.Yoyo);
    }
}
